using System.Globalization;
using Parkline.Game.Audio;
using Parkline.Game.Bridge;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>
/// The lucky-bag rain ("Lucky bag rain"): an intro form, then 20 s of falling bags. Catching enough
/// of them asks for a rewarded video and closes; a completed video pays a prize. Game time stands
/// still while it is up; the rain runs on real time.
/// </summary>
public sealed class FDYPanel : BasePanel
{
    /// <summary>Tag of the event's scene object, destroyed when the panel closes.</summary>
    public const string EventTag = "FDY";

    public RainAnime? rainAnime;

    /// <summary>The bag picture of the intro form.</summary>
    public SceneObject? fdItem;

    public Button? closeBtn;
    public Button? openBtn;
    public Button? formBtn;
    public SceneObject? OpenForm;
    public SceneObject? FDYForm;

    /// <summary>Shows the bags caught so far against those needed.</summary>
    public Text? caughtText;

    /// <summary>Bags caught so far.</summary>
    public int btnNum;

    /// <summary>Catches needed, drawn at set-up.</summary>
    public int btnMax = 5;

    /// <summary>Real seconds before the close button shows.</summary>
    public int closeBtnTime = 5;

    private bool shown;

    public override void Init()
    {
        btnMax = World.Random.Range(3, 8);
        StartRoutine(LuckyEvent.ShowButton(this, closeBtn, closeBtnTime));
        OpenForm?.SetActive(true);
        FDYForm?.SetActive(false);
        ShowCaught();
        UiSounds.Wire(closeBtn, () => UIManager.Instance.HidePanel<FDYPanel>());
        UiSounds.Wire(openBtn, StartRain);
        UiSounds.Wire(formBtn, StartRain);
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        if (shown)
            return;
        shown = true;
        if (fdItem is not null)
            StartRoutine(LuckyEvent.ShowItem(fdItem));
        EventTime.Hold(this, World);
    }

    public override void HidePanel(Action? callback)
    {
        base.HidePanel(callback);
        // The rain stops at once, even when the fade waits for a frozen game to run.
        rainAnime?.StopRain();
        LuckyEvent.DestroyEvents(World, EventTag);
        EventTime.Release(this, World);
    }

    /// <summary>One caught bag; enough of them ask for the video and close the rain.</summary>
    public void OnBtnClick()
    {
        btnNum++;
        Log.Info("福袋雨:" + btnNum.ToString(CultureInfo.InvariantCulture));
        AdShow.AdVibShort();
        BKMusic.Instance?.PlaySound("Sounds/FDBtn");
        ShowCaught();
        if (btnNum < btnMax)
            return;
        btnNum = 0;
        LuckyEvent.AskForPrize(World, VOperate.LBR);
        onDele();
    }

    public void onDele()
    {
        rainAnime?.ClearBtn();
        UIManager.Instance.HidePanel<FDYPanel>();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventTime.Release(this, World);
    }

    private void StartRain()
    {
        OpenForm?.SetActive(false);
        FDYForm?.SetActive(true);
    }

    private void ShowCaught()
    {
        if (caughtText is not null)
            caughtText.Content = btnNum.ToString(CultureInfo.InvariantCulture) + "/" + btnMax.ToString(CultureInfo.InvariantCulture);
    }
}
