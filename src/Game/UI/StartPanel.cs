using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>The start screen: a host-supplied splash picture and a two-step progress bar, then the menu scene.</summary>
public sealed class StartPanel : BasePanel
{
    public Slider? slider;
    public Image? bgImg;
    public Image? fillImg;
    public Text? loadText;

    /// <summary>Seconds of each of the two filling steps.</summary>
    public float loadSpeed = 1f;

    public override void Init()
    {
        AdShow.AdLoad();
        LoadingBar.Reset(slider, bgImg, fillImg, loadText);
        ClientIdeSystem.Control(ClientIde.Img, 1, (Picture? picture) => ShowSplash(picture));
        SliderUpdate();
    }

    /// <summary>Starts the timed progress; at its end the menu scene loads.</summary>
    public void SliderUpdate() => StartRoutine(LoadingBar.Progress(this, slider, fillImg, loadText, loadSpeed, GoMain));

    public void GoMain()
    {
        World.Scenes.Load("MenuScene");
        UIManager.Instance.HidePanel<StartPanel>();
        AdShow.AdLoadEnd();
    }

    /// <summary>Shown at once, without the fade-in.</summary>
    public override void ShowPanel()
    {
        SceneObject.SetActive(true);
        AdShow.AdHome();
    }

    private void ShowSplash(Picture? picture)
    {
        if (!this.IsAlive() || !bgImg.IsAlive())
            return;
        if (picture is null)
        {
            Log.Info("未获得开始页面图片");
            return;
        }

        Log.Info("已获得图片");
        bgImg!.Picture = picture;
        bgImg.Color = Color.White;
    }
}
