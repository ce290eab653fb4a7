using Parkline.Game.Audio;
using Parkline.Game.Bridge;
using Parkline.Platform.Scenes;
using Parkline.Platform.Scheduling;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>
/// The lucky bag ("Random props"): one of four prize objects and a bar that quick taps fill against
/// a steady drain. A full bar asks for a rewarded video and closes; a completed video pays a prize.
/// Game time stands still while it is up; everything here runs on real time.
/// </summary>
public sealed partial class FDPanel : BasePanel
{
    /// <summary>Tag of the event's scene object, destroyed when the panel closes.</summary>
    public const string EventTag = "FD";

    /// <summary>The four looks: lucky bag, gift box, balloon, shake box.</summary>
    public SceneObject?[] FdTypeObj = new SceneObject?[4];

    public Button? closeBtn;
    public Button? openBtn;
    public Text? fdBtnText;
    public Text? fdContext;
    public Slider? fdSlider;

    /// <summary>Progress in taps; fractional while it drains.</summary>
    public float btnNum;

    /// <summary>Taps needed, drawn at set-up.</summary>
    public int btnMax = 5;

    /// <summary>Real seconds before the close button shows.</summary>
    public int closeBtnTime = 5;

    /// <summary>The look drawn for this showing.</summary>
    public int fdIndex;

    private bool shown;

    public override void Init()
    {
        btnMax = World.Random.Range(3, 8);
        StartRoutine(LuckyEvent.ShowButton(this, closeBtn, closeBtnTime));
        StartRoutine(ReduceProgress());
        UiSounds.Wire(closeBtn, () => UIManager.Instance.HidePanel<FDPanel>());
        openBtn?.Clicked.AddListener(onBtn);
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        // A second push of the same event shows this panel again without drawing anew.
        if (shown)
            return;
        shown = true;
        foreach (var look in FdTypeObj)
            look?.SetActive(false);
        fdIndex = World.Random.Range(0, 4);
        if (FdTypeObj[fdIndex] is { } item)
            StartRoutine(LuckyEvent.ShowItem(item));
        var (context, caption) = Looks[fdIndex];
        if (fdContext is not null)
            fdContext.Content = AdShow.AdFanYi(context.Ch, context.En);
        if (fdBtnText is not null)
            fdBtnText.Content = AdShow.AdFanYi(caption.Ch, caption.En);
        EventTime.Hold(this, World);
    }

    public override void HidePanel(Action? callback)
    {
        base.HidePanel(callback);
        LuckyEvent.DestroyEvents(World, EventTag);
        EventTime.Release(this, World);
    }

    /// <summary>One tap: the bar fills by one; a full bar asks for the video and closes the panel.</summary>
    public void onBtn()
    {
        btnNum += 1f;
        AdShow.AdVibShort();
        BKMusic.Instance?.PlaySound("Sounds/FDBtn");
        SetSlider(btnNum / btnMax);
        if (btnNum < btnMax)
            return;
        SetSlider(1f);
        btnNum = 0f;
        LuckyEvent.AskForPrize(World, VOperate.RP);
        onDele();
    }

    public void onDele() => UIManager.Instance.HidePanel<FDPanel>();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventTime.Release(this, World);
    }

    // The drain: a tenth of a tap every tenth of a second, until the bar is found full.
    private IEnumerator<object?> ReduceProgress()
    {
        while (btnNum < btnMax)
        {
            yield return Wait.RealSeconds(0.1f);
            btnNum -= 0.1f;
            if (btnNum < 0f)
                btnNum = 0f;
            SetSlider(btnNum / btnMax);
        }
    }

    private void SetSlider(float value)
    {
        if (fdSlider is not null)
            fdSlider.Value = value;
    }
}
