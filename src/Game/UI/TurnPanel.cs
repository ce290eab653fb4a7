using Parkline.Game.Audio;
using Parkline.Game.Bridge;
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>
/// The lucky wheel: eight segments of coins or stamina, one spin for coins or five in a row for a
/// rewarded video. The wheel turns clockwise for 4 s and rests on the segment drawn; the prize is
/// paid and shown on the reward notice, and the buttons stay locked until it is taken.
/// </summary>
public sealed partial class TurnPanel : CommonAdPanel<TurnPanel>
{
    /// <summary>Degrees of one segment; segment k rests at 45 × (k − 1).</summary>
    public const float SegmentDegrees = 45f;

    /// <summary>Seconds of one spin.</summary>
    public const float SpinSeconds = 4f;

    /// <summary>The wheel graphic, turned about its z axis.</summary>
    public SceneObject? turnTable;

    public Button? adDrawBtn;
    public Button? coinDrawBtn;
    public Button? probabilityBtn;
    public Button? closeBtn;

    /// <summary>Escape presses the close button while this screen is in front.</summary>
    protected override void OnFrame() => DialogKeys.PressOnEscape(this, closeBtn);

    /// <summary>Shows the coin price of one spin.</summary>
    public Text? price;

    public int drawPrice = 500;

    /// <summary>The running spin, or null.</summary>
    public Sequence? sequence;

    /// <summary>The segment drawn for the current spin, 1 to 8.</summary>
    public int dwId;

    /// <summary>True once the prize of the last spin has been taken; the buttons follow it during a spin.</summary>
    public bool Drawflag;

    /// <summary>True while the five video spins run.</summary>
    public bool isFiveDraw;

    private int lastTickSegment;

    public override void Init()
    {
        if (price is not null)
            price.Content = "X" + drawPrice.ToString(CultureInfo.InvariantCulture);
        UiSounds.Wire(adDrawBtn, AdPlayTurn);
        UiSounds.Wire(coinDrawBtn, PlayTurn);
        UiSounds.Wire(probabilityBtn, () => UIManager.Instance.ShowPanel<ProbabilityPanel>());
        closeBtn?.Clicked.AddListener(CloseWithClick);
    }

    protected override void ShowAdvert() => AdShow.AdInGame();

    /// <summary>One spin paid with coins; without enough coins the coin offer opens instead.</summary>
    public void PlayTurn()
    {
        var profile = BrawnManager.Instance;
        if (profile.Coins < drawPrice)
        {
            UIManager.Instance.ShowPanel<GetCoinsPanel>();
            return;
        }

        profile.DelCoins(drawPrice);
        UIManager.Instance.GetPanel<MainPanel>()?.ChangeCoins();
        isFiveDraw = false;
        PlayDraw();
    }

    /// <summary>Five spins in a row for a completed rewarded video.</summary>
    public void AdPlayTurn() => ClientIdeSystem.Control(ClientIde.Video, "Draws", true, completed =>
    {
        if (!completed)
        {
            AdShow.AdAlert("抽奖失败!", "Lottery failed!");
            return;
        }

        if (!this.IsAlive())
            return;
        isFiveDraw = true;
        StartRoutine(PlayFiveDraw());
    });

    /// <summary>One spin: locks the buttons, draws a segment and turns the wheel onto it.</summary>
    public void PlayDraw()
    {
        SetButtons(Drawflag);
        sequence?.Kill();
        sequence = null;
        if (!turnTable.IsAlive())
            return;
        var turns = World.Random.Range(4, 6);
        dwId = World.Random.Range(1, 9);
        var wheel = turnTable!.Transform;
        var z = wheel.LocalEulerAngles.Z;
        var total = (360f * turns) + 360f - (SegmentDegrees * (dwId - 1)) + z;
        lastTickSegment = Segment(z);
        var tweens = World.Tweens;
        sequence = tweens.Sequence()
            .Append(tweens.RotateBy(wheel, new Vector3(0f, 0f, -total), SpinSeconds))
            .SetEase(Ease.InOutCubic)
            .OnUpdate(OnTurnUpdate)
            .OnComplete(OnTurnFinished)
            .SetTarget(this);
    }

    /// <summary>Runs on every update of a spin: the prize is not taken yet, and the pointer ticks past each segment.</summary>
    public void OnTurnUpdate()
    {
        Drawflag = false;
        if (!turnTable.IsAlive())
            return;
        var segment = Segment(turnTable!.Transform.LocalEulerAngles.Z);
        if (segment == lastTickSegment)
            return;
        lastTickSegment = segment;
        BKMusic.Instance?.PlaySound(GameSounds.WheelTick);
    }

    private IEnumerator<object?> PlayFiveDraw()
    {
        var remaining = 5;
        while (true)
        {
            Drawflag = false;
            PlayDraw();
            remaining--;
            while (!Drawflag)
                yield return null;
            if (remaining <= 0)
                break;
        }

        Log.Info("结束抽奖");
        Drawflag = false;
    }

    private void SetButtons(bool interactable)
    {
        foreach (var button in new[] { adDrawBtn, coinDrawBtn, closeBtn })
        {
            if (button is not null)
                button.Interactable = interactable;
        }
    }

    // The segment under the pointer for a wheel angle, counted in half-segment steps so a tick falls on each boundary.
    private static int Segment(float z) => (int)MathF.Floor((z + (SegmentDegrees / 2f)) / SegmentDegrees);
}
