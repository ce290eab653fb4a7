/*
 * Wires two buttons: one closes the panel, the other starts WatchVideo with a callback that raises
 * the stamina first and then notifies the main panel, if there is one.
 */
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>Trades a completed rewarded video for 10 stamina (beyond the cap), as often as the player likes.</summary>
public sealed class BrawnPanel : VideoOfferPanel<BrawnPanel>
{
    /// <summary>
    /// The success texts in GetBrawn spell out 10, so change them together with this value.
    /// </summary>
    public const int Reward = 10;

    public Button? noBtn;
    public Button? freeBtn;

    protected override Button? DeclineButton => noBtn;

    public override void Init()
    {
        noBtn?.Clicked.AddListener(CloseWithClick);
        freeBtn?.Clicked.AddListener(() =>
        {
            GetBrawn();
            UiSounds.Click();
        });
    }

    public void GetBrawn() => WatchVideo(
        "Brawns",
        ("领取体力失败!", "Failed to collect brawns!"),
        () =>
        {
            // AddBrawns ignores BrawnsMax, so 3 becomes 13; AddBrawnByTime would drop the whole
            // gain if it passed the cap.
            BrawnManager.Instance.AddBrawns(Reward);
            UIManager.Instance.GetPanel<MainPanel>()?.ChangeBrawn();
        },
        ("恭喜成功领取10体力!", "Congratulations on successfully get 10 brawns!"));
}
