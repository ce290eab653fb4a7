using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>The loading screen of the two loading scenes: the start screen's progress, then the scene's action.</summary>
public sealed class LoadPanel : BasePanel
{
    public Slider? slider;
    public Image? bgImg;
    public Image? fillImg;
    public Text? loadText;

    /// <summary>Seconds of each of the two filling steps.</summary>
    public float loadSpeed = 1f;

    public override void Init()
    {
    }

    /// <summary>Shown at once on black, its empty bar and caption with it.</summary>
    public override void ShowPanel()
    {
        SceneObject.SetActive(true);
        LoadingBar.Reset(slider, bgImg, fillImg, loadText);
        LoadingBar.ShowAtOnce(slider, fillImg, loadText);
    }

    /// <summary>Runs the loading sequence and then <paramref name="action"/> (the scene switch).</summary>
    public void GoMain(Action? action)
    {
        AdShow.AdLoad();
        Log.Info("未获得加载页面图片");
        ClientIdeSystem.Control(ClientIde.Img, 2, (Picture? picture) => ShowPicture(picture));
        SliderUpdate(action);
    }

    public void SliderUpdate(Action? action)
    {
        if (bgImg is not null)
            bgImg.Color = Color.White;
        StartRoutine(LoadingBar.Progress(this, slider, fillImg, loadText, loadSpeed, () => Finish(action), fadeIn: false));
    }

    private void Finish(Action? action)
    {
        action?.Invoke();
        UIManager.Instance.HidePanel<LoadPanel>();
        AdShow.AdLoadEnd();
    }

    private void ShowPicture(Picture? picture)
    {
        if (!this.IsAlive() || !bgImg.IsAlive())
            return;
        if (picture is null)
        {
            Log.Info("未获得加载页面图片");
            bgImg!.Color = Color.Black;
            return;
        }

        bgImg!.Picture = picture;
        bgImg.Color = Color.White;
    }
}
