using Parkline.Platform.Scheduling;

namespace Parkline.Game.UI;

/// <summary>
/// The progress display the start and loading screens share: after 0.5 s of real time the bar
/// appears, its caption and fill fade in and it fills to 0.6 and then 1.0, on scaled time.
/// </summary>
internal static class LoadingBar
{
    /// <summary>Bar empty and hidden, background black, caption and fill transparent white.</summary>
    public static void Reset(Slider? slider, Image? bgImg, Image? fillImg, Text? loadText)
    {
        if (slider is not null)
        {
            slider.Value = 0f;
            slider.SceneObject.SetActive(false);
        }

        if (bgImg is not null)
            bgImg.Color = Color.Black;
        if (fillImg is not null)
            fillImg.Color = Color.White.WithAlpha(0f);
        if (loadText is not null)
            loadText.Color = Color.White.WithAlpha(0f);
    }

    /// <summary>The bar, its fill and its caption on screen at once, empty.</summary>
    public static void ShowAtOnce(Slider? slider, Image? fillImg, Text? loadText)
    {
        slider?.SceneObject.SetActive(true);
        fillImg?.SetAlpha(1f);
        loadText?.SetAlpha(1f);
    }

    /// <summary>
    /// The timed progress of <paramref name="owner"/>'s bar; <paramref name="done"/> runs once when it
    /// is full. A bar already shown (<paramref name="fadeIn"/> false) spends the fade's second filling.
    /// </summary>
    public static IEnumerator<object?> Progress(Component owner, Slider? slider, Image? fillImg, Text? loadText, float loadSpeed, Action done, bool fadeIn = true)
    {
        yield return Wait.RealSeconds(0.5f);
        slider?.SceneObject.SetActive(true);
        var tweens = owner.World.Tweens;
        if (loadText is not null && fadeIn)
            tweens.Fade(() => loadText.Color.A, loadText.SetAlpha, 1f, 1f).SetEase(Ease.OutCirc).SetTarget(owner);
        var sequence = tweens.Sequence();
        if (fillImg is not null && fadeIn)
            sequence.Append(tweens.Fade(() => fillImg.Color.A, fillImg.SetAlpha, 1f, 1f).SetEase(Ease.OutCirc));
        else if (fadeIn)
            sequence.AppendInterval(1f);
        if (slider is not null)
        {
            sequence.Append(tweens.To(() => slider.Value, v => slider.Value = v, 0.6f, loadSpeed + (fadeIn ? 0f : 1f)));
            sequence.Append(tweens.To(() => slider.Value, v => slider.Value = v, 1.0f, loadSpeed));
        }
        else if (!fadeIn)
            sequence.AppendInterval(1f);

        sequence.SetTarget(owner).OnComplete(done);
    }
}
