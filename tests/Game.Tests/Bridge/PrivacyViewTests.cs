/*
 * Exercises the views that the host drives by message: the policy text page, the channel info
 * view, the safe-area adapter and the canvas match setting. Each test builds its own ConsentWorld
 * or BridgeWorld, sends a named message with Send, and reads the state the component ends up in.
 * For the policy page the order matters: show() sends the request for the text, and the test then
 * plays the host's part by sending callYSVal.
 */
using System.Numerics;
using Parkline.Game.Bridge;
using Parkline.Game.Lang;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Bridge;

public sealed class PrivacyViewTests
{
    [Fact]
    public void Policy_text_view_lives_under_the_receiver_hidden_until_shown()
    {
        var c = new ConsentWorld();
        var details = c.World.FindComponent<VPPDetails>(includeInactive: true)!;
        Assert.Same(ClientIdeMessage.Instance!.SceneObject, details.Transform.Parent!.SceneObject);
        Assert.False(details.View!.ActiveSelf);

        details.show();
        Assert.Equal("YinSiZhengCeVal", c.World.Host.Calls[^1].Method);
        c.Send("callYSVal", "Line one\nLine two");
        Assert.True(details.View.ActiveInHierarchy);
        Assert.Equal("Line one\nLine two", details.contetText!.Content);

        details.hide();
        details.show();
        // An answer of "-1" carries no new text: the page opens again and keeps the two lines from
        // the first answer instead of printing "-1".
        c.Send("callYSVal", "-1");
        Assert.True(details.View.ActiveInHierarchy);
        Assert.Equal("Line one\nLine two", details.contetText.Content);
    }

    [Fact]
    public void Escape_closes_the_policy_page_as_its_close_button_does()
    {
        var c = new ConsentWorld();
        var details = c.World.FindComponent<VPPDetails>(includeInactive: true)!;
        details.show();
        c.Send("callYSVal", "Policy");
        Assert.True(details.View!.ActiveInHierarchy);

        // The injected key is only seen when a frame runs, so the step below is needed before the
        // view can be checked.
        c.World.Input.InjectKey(Parkline.Platform.Input.Key.Escape, true);
        c.World.StepFrames(1);

        Assert.False(details.View.ActiveSelf);
    }

    [Fact]
    public void Showing_the_text_again_scrolls_back_to_the_top()
    {
        var c = new ConsentWorld();
        var details = c.World.FindComponent<VPPDetails>(includeInactive: true)!;
        details.show();
        // Eighty lines make the text taller than its box; with a short text there would be no room
        // to scroll to 500.
        c.Send("callYSVal", string.Join("\n", Enumerable.Range(1, 80).Select(i => "line " + i)));
        c.World.StepFrames(1);
        Assert.True(details.contetText!.LayoutRect.ScreenBounds.Y >= details.scrollView!.ScreenBounds.Y + 4, "the first line touches the top of its box");
        details.Scroll(500);
        Assert.Equal(500, details.ScrollOffset, 1);
        // The offset is clamped at the top: 500 - 2000 would be -1500, but it stops at 0.
        details.Scroll(-2000);
        Assert.Equal(0, details.ScrollOffset, 1);
        // Leaves the page at 300 before it is reopened. The "-1" answer keeps the old text, so the
        // final 0 comes from showing the page again and not from new content.
        details.Scroll(300);
        details.show();
        c.Send("callYSVal", "-1");
        Assert.Equal(0, details.ScrollOffset, 1);
    }

    /// <summary>
    /// A landscape screen uses a 1024 x 576 reference with match 1; a portrait screen swaps the two
    /// sides and uses match 0.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1024, 576, 1)]
    [InlineData(1080, 1920, 576, 1024, 0)]
    public void Policy_text_view_fits_the_screen_orientation(int w, int h, float refW, float refH, float match)
    {
        var c = new ConsentWorld(width: w, height: h);
        var canvas = c.World.FindComponent<VPPDetails>(includeInactive: true)!.GetComponent<Canvas>()!;
        Assert.Equal(new Vector2(refW, refH), canvas.ReferenceResolution);
        Assert.Equal(match, canvas.MatchWidthOrHeight);
    }

    [Theory]
    [InlineData(Language.English, "Email:m@x.cn")]
    [InlineData(Language.Chinese, "客服邮箱:m@x.cn")]
    public void Channel_info_view_shows_what_the_channel_allows(Language language, string line)
    {
        var w = new BridgeWorld();
        LanguageManager.mLanguage = language;
        var view = w.Add<AdShowView>("Info");
        // The view's references are filled in before the first step, so they are already there
        // when it gets its first frame.
        view.policyButton = w.Add<Button>("policy", view.Transform);
        view.moreButton = w.Add<Button>("more", view.Transform);
        view.resButton = w.Add<Button>("logout", view.Transform);
        view.emailText = w.Add<Text>("mail", view.Transform);
        w.World.Step(1 / 60.0);
        w.Send("callChannel", "{\"showMail\":true,\"mail\":\"m@x.cn\",\"moreGames\":true}");
        // The payload names neither the policy nor the logout button, and both end up hidden: a
        // flag that is left out counts as not allowed.
        Assert.Equal((false, true, false, true), (view.policyButton.SceneObject.ActiveSelf, view.moreButton.SceneObject.ActiveSelf, view.resButton.SceneObject.ActiveSelf, view.emailText.SceneObject.ActiveSelf));
        Assert.Equal(line, view.emailText.Content);
        view.OnClickMoreButton();
        Assert.Equal("ADShowMoreExciting", w.LastCall.Method);
    }

    /// <summary>
    /// With a safe size of 60, landscape pulls in both ends of the X axis (max -60, min 60), while
    /// portrait pulls in only the maximum Y edge. The size is also kept in width or hight,
    /// depending on IsPortrait.
    /// </summary>
    [Theory]
    [InlineData(false, -60, 0, 60, 0)]
    [InlineData(true, 0, -60, 0, 0)]
    public void Safe_area_adapter_insets_the_rectangle(bool portrait, float maxX, float maxY, float minX, float minY)
    {
        var w = new BridgeWorld();
        var adapt = w.Add<AdaptScreen>("Adapt");
        adapt.IsPortrait = portrait;
        adapt.formTransForm = w.Add<LayoutRect>("Safe", adapt.Transform).Stretch();
        w.World.Step(1 / 60.0);
        w.Send("callChannel", "{\"safeSize\":60}");
        Assert.Equal(new Vector2(maxX, maxY), adapt.formTransForm.OffsetMax);
        Assert.Equal(new Vector2(minX, minY), adapt.formTransForm.OffsetMin);
        Assert.Equal(60, portrait ? adapt.hight : adapt.width);
    }

    /// <summary>
    /// The payload is width_height. 1080_2400 is taller than wide and gives match 0, the reverse
    /// gives 1; sending both means no starting value could satisfy the two checks.
    /// </summary>
    [Fact]
    public void Screen_fit_sets_the_match_of_every_scaled_canvas()
    {
        var c = new ConsentWorld();
        c.Send("AdjustCanvasScalers", "1080_2400");
        Assert.All(c.World.FindComponents<Canvas>(), canvas => Assert.Equal(0, canvas.MatchWidthOrHeight));
        c.Send("AdjustCanvasScalers", "2400_1080");
        Assert.All(c.World.FindComponents<Canvas>(), canvas => Assert.Equal(1, canvas.MatchWidthOrHeight));
    }
}
