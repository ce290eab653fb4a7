namespace Parkline.Game.Bridge;

/// <summary>
/// The consent screen of the first scene: asks once for consent to the privacy policy, then shows
/// the health notice for 1.5 s on every start before the game moves to the second scene.
/// </summary>
public sealed class VPP : Component
{
    /// <summary>Seconds the health notice stays before the second scene loads.</summary>
    public const float NoticeSeconds = 1.5f;

    public SceneObject? ppView;
    public SceneObject? hdView;
    public SceneObject? AGE;
    public SceneObject? SCI_author;
    public SceneObject? SCI_number;
    public List<Picture> AGEImgArr = [];

    private bool entered;

    /// <summary>Agree button: stores the consent and enters the game.</summary>
    public void onEnter()
    {
        if (entered)
            return;
        Consent.Store(World.Store);
        openGame();
    }

    /// <summary>Refuse button: the host ends the application; nothing is stored.</summary>
    public void onExit() => ClientIdeSystem.Control(ClientIde.Quit);

    /// <summary>Read-policy button: the host shows its policy page.</summary>
    public void showPP() => ClientIdeSystem.Control(ClientIde.Yscl);

    public void openGame()
    {
        if (entered)
            return;
        entered = true;
        ClientIdeSystem.Control(ClientIde.EnterGame);
        showHealthAdvice();
    }

    public void showHealthAdvice()
    {
        ppView?.SetActive(false);
        AGE?.SetActive(false);
        SCI_author?.SetActive(false);
        SCI_number?.SetActive(false);
        hdView?.SetActive(true);
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) => ShowCredits(c));
        Invoke(nameof(JumpGameScene), JumpGameScene, NoticeSeconds);
    }

    public void JumpGameScene() => World.Scenes.Load(1);

    protected override void OnFirstFrame()
    {
        if (Consent.IsGiven(World.Store))
            openGame();
        else
            ppView?.SetActive(true);
    }

    private void ShowCredits(ChannelObj channel)
    {
        if (!this.IsAlive())
            return;
        if (channel.AGE is >= 1 and <= 4)
        {
            if (AGEImgArr.Count < channel.AGE)
            {
                Log.Error("适龄提示图片不足: " + channel.AGE);
                return;
            }

            Show(AGE, picture: AGEImgArr[channel.AGE - 1]);
        }

        if (channel.SCIauthor != "")
            Show(SCI_author, text: channel.SCIauthor);
        if (channel.SCInumber != "")
            Show(SCI_number, text: channel.SCInumber);
    }

    private static void Show(SceneObject? target, Picture? picture = null, string? text = null)
    {
        if (target is null)
            return;
        if (picture is not null && target.GetComponent<Image>() is { } image)
            image.Picture = picture;
        if (text is not null && target.GetComponent<Text>() is { } label)
            label.Content = text;
        target.SetActive(true);
    }
}
