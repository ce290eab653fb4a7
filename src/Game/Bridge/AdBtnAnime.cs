namespace Parkline.Game.Bridge;

/// <summary>Wiggles an advertisement button back and forth for ever, also while the game is paused.</summary>
public sealed class AdBtnAnime : Component
{
    /// <summary>Seconds per swing.</summary>
    public float fadeTime = 1.0f;

    /// <summary>The running wiggle.</summary>
    public Sequence? Wiggle { get; private set; }

    protected override void OnFirstFrame()
    {
        Wiggle = World.Tweens.Sequence();
        Wiggle.Append(World.Tweens.Rotate(Transform, new Vector3(0, 0, 20), fadeTime).SetEase(Ease.Linear));
        Wiggle.SetLoops(-1, LoopType.Yoyo).SetUnscaled().SetTarget(this);
    }
}
