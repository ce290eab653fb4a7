/*
 * Weights are tested as plain numbers through Pick, while the draw itself is run through the
 * panel's button. A tap spends a stored chance and chooses the box at once; the highlight then
 * hops to it, and the prize is paid when the hopping ends. Since the box is not fixed in that
 * test, its expected time and prize are worked out from the chosen index. Vehicle prizes are given
 * by calling the reward method directly.
 */
using Parkline.Game.Profile;
using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI.Rewards;

/// <summary>The truck lottery: chances in the store, the weighted pick, the hops on game time and the prizes.</summary>
public sealed class DrawPanelTests
{
    private const string Dialog = "Canvas/DrawPanel/Form/Dialog/";
    private readonly UiWorld ui = new();

    /// <summary>
    /// Chances are written to the store before the panel opens, so it starts with that count.
    /// </summary>
    private DrawPanel Open(int chances)
    {
        ui.Store.SetInt(DrawPanel.CountKey, chances);
        return ui.Show<DrawPanel>();
    }

    public static TheoryData<int, int> Draws()
    {
        var data = new TheoryData<int, int>();
        // Box 0 holds 1 to 29 and also 100. From 96 to 99 each number has its own box, so 96 gives
        // 96 - 92 = 4 and 99 gives 7.
        int Expected(int r) => r switch { <= 29 or 100 => 0, <= 59 => 1, <= 85 => 2, <= 95 => 3, _ => r - 92 };
        // Takes both sides of each boundary, such as 29 for box 0 and 30 for box 1.
        foreach (var r in new[] { 1, 29, 30, 59, 60, 85, 86, 95, 96, 97, 98, 99, 100 })
            data.Add(r, Expected(r));
        return data;
    }

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_weighted_pick_gives_each_box_its_share_of_the_hundred(int r, int box)
    {
        Assert.Equal(box, goLuckyDraw.Pick(goLuckyDraw.ParseWeights(goLuckyDraw.Weights), r));
    }

    [Fact]
    public void Over_every_draw_from_1_to_100_the_boxes_win_exactly_their_weights()
    {
        var weights = goLuckyDraw.ParseWeights(goLuckyDraw.Weights);
        var wins = Enumerable.Range(1, 100).GroupBy(r => goLuckyDraw.Pick(weights, r)).ToDictionary(g => g.Key, g => g.Count());
        // The shares add up to 100. Box 0 gets its 30 from 29 numbers plus the 100, box 2 gets 26
        // from 60 to 85. A box that never wins counts as 0 and so fails the comparison.
        Assert.Equal([30, 30, 26, 10, 1, 1, 1, 1], Enumerable.Range(0, 8).Select(i => wins.GetValueOrDefault(i)));
    }

    [Fact]
    public void The_last_chance_is_used_the_draw_switches_off_and_a_tap_while_hopping_does_nothing()
    {
        var panel = Open(1);
        var draw = panel.goLuckyDraw!;
        ui.Tap(Dialog + "Boxes/drawBtn");
        Assert.True(draw.isRotate);
        // The chance is spent when the hopping starts, not when the prize is paid.
        Assert.Equal(0, ui.Store.GetInt(DrawPanel.CountKey));
        Assert.False(panel.drawBtn!.Enabled);
        Assert.True(ui.Find(Dialog + "Side/getCountBtn").ActiveSelf);
        Assert.Equal("X0", panel.numTxt!.Content);

        draw.StartLuckyDraw();
        draw.isRotate = true;
        // With chances back in the store, a lack of them can no longer be the reason for refusing;
        // the running draw alone must stop this call, without spending one.
        ui.Store.SetInt(DrawPanel.CountKey, 3);
        draw.StartLuckyDraw();
        Assert.Equal(1, ui.CountLog("开始抽奖"));
        Assert.Equal(3, ui.Store.GetInt(DrawPanel.CountKey));
    }

    [Fact]
    public void The_highlight_hops_on_to_the_last_box_twice_round_and_up_to_the_drawn_one_then_pays_it()
    {
        var panel = Open(2);
        var draw = panel.goLuckyDraw!;
        var stamina = BrawnManager.Instance.Brawns;
        ui.Tap(Dialog + "Boxes/drawBtn");
        var chosen = draw.boxList.IndexOf(draw.chooseBox!);
        // The hops are 8 to the last box, 16 for two rounds, then chosen + 1 because the index
        // starts at 0: 25 for box 0 and 32 for box 7.
        var hops = 8 + 16 + chosen + 1;
        // Stops 0.15 seconds before the expected end, and the next advance goes 0.15 seconds past
        // it, so the draw must finish inside that window.
        ui.World.Advance((hops * goLuckyDraw.StepTime) - 0.15);
        Assert.True(draw.isRotate);
        ui.World.Advance(0.3);

        Assert.False(draw.isRotate);
        Assert.Equal(chosen, draw.index);
        Assert.Equal(draw.boxList[chosen].LocalPosition + new System.Numerics.Vector3(0f, -8f, 0f), draw.transparentBox!.Transform.LocalPosition);
        Assert.True(UIManager.Instance.IsLive<TipsPanel>());
        // Boxes 0 to 3 pay an amount, type 1 in coins and type 2 in stamina. Higher boxes give
        // vehicles, which the next test covers.
        if (chosen < 4)
        {
            var (type, amount) = DrawPanel.Prizes[chosen];
            Assert.Equal(type == 1 ? amount : 0, BrawnManager.Instance.Coins);
            Assert.Equal(stamina + (type == 2 ? amount : 0), BrawnManager.Instance.Brawns);
        }
    }

    /// <summary>
    /// The number in the store key is not the box number: box 4 is ItemTrailer3 and box 7 is
    /// ItemTrailer5. A change to the order of the boxes has to keep these pairs.
    /// </summary>
    [Theory]
    [InlineData(4, "ItemTrailer3", Parkline.Game.Lang.Language.Chinese, "运车拖车")]
    [InlineData(7, "ItemTrailer5", Parkline.Game.Lang.Language.Chinese, "食物拖车")]
    [InlineData(7, "ItemTrailer5", Parkline.Game.Lang.Language.English, "Food Trailer")]
    public void A_vehicle_box_marks_the_vehicle_owned_and_names_it_on_the_notice_in_the_players_language(int box, string key, Parkline.Game.Lang.Language language, string name)
    {
        Parkline.Game.Lang.LanguageManager.mLanguage = language;
        var panel = Open(0);
        Assert.Equal(name, ui.World.FindByPath(Dialog + "Boxes/Box" + box + "/Text")!.GetComponent<Parkline.Platform.UI.Text>()!.Content);
        panel.GetRewardDraw(box);
        ui.World.Advance(1.0);

        Assert.Equal(1, ui.Store.GetInt(key));
        var tips = UIManager.Instance.GetPanel<TipsPanel>()!;
        Assert.Equal(name, tips.countText!.Content);
        // Vehicle pictures start at box 4, so box 7 uses itemSprite[3].
        Assert.Same(panel.itemSprite[box - 4], tips.image!.Picture);
        Assert.False(tips.HasAction);
    }

    [Fact]
    public void A_completed_video_adds_five_chances_and_one_that_is_not_completed_adds_none()
    {
        var panel = Open(0);
        ui.Tap(Dialog + "Side/getCountBtn");
        Assert.Equal(["GetDrawCount"], ui.HostCalls("TestADShowVideo"));
        // The failed video comes first, so the total of exactly 5 also proves that it added
        // nothing.
        ui.AnswerVideo(completed: false);
        ui.Tap(Dialog + "Side/getCountBtn");
        ui.AnswerVideo(completed: true);

        Assert.Equal(5, ui.Store.GetInt(DrawPanel.CountKey));
        Assert.Equal("X5", panel.numTxt!.Content);
        Assert.True(panel.drawBtn!.Enabled);
        Assert.False(ui.Find(Dialog + "Side/getCountBtn").ActiveSelf);
        Assert.Equal(["获得抽奖次数失败!", "成功获得5次抽奖机会!"], ui.Toasts);
    }
}
