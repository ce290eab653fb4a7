/*
 * Drives the full native advertisement as the host and the player would: JSON goes in through
 * callNaviteData, taps land on the view's objects, and the reports sent back to the host are
 * compared with what is shown. The cases cover which layouts can do without a picture, how the
 * config shapes the close button, and how malformed records are dropped. Hiding by the host and
 * closing by the player are kept apart, since only the second is reported.
 */
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Bridge.NativeAds;

/// <summary>The full native-ad view driven by host messages and presses.</summary>
public sealed class NativeAdViewTests : IDisposable
{
    private readonly NativeAdWorld w = new();

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(3, "[]", false, "")]
    [InlineData(3, "[\"\"]", false, "")]
    [InlineData(6, "[]", false, "")]
    [InlineData(8, "[]", false, "")]
    [InlineData(7, "[]", true, "AdSmallGroup")]
    [InlineData(7, "[\"\"]", true, "AdSmallGroup")]
    [InlineData(5, "[]", true, "")]
    [InlineData(42, "[]", true, "")]
    public void A_layout_without_the_picture_it_needs_shows_nothing_and_the_others_show_without_it(int creativeType, string urls, bool shown, string group)
    {
        // Types 3, 6 and 8 need a picture, and a list holding only an empty address counts as
        // having none. Types 7, 5 and 42 show without one.
        w.Ui.Send("callNaviteData", NativeAdWorld.Ad(creativeType, urls));

        Assert.Equal(shown, w.Shown(NativeAdWorld.Native));
        // An advertisement that is not shown must not be reported as shown either.
        Assert.Equal(shown ? ["ad-1"] : [], w.Reports("reportAdShow"));
        Assert.Equal(0, w.View.num);
        if (group != "")
            Assert.True(w.Shown(NativeAdWorld.Card + "Media/" + group));
        if (shown)
        {
            Assert.Equal("T", w.View.AdTitle!.Content);
            Assert.Equal("Go", w.View.AdBtnText!.Content);
        }
    }

    [Fact]
    public void Data_with_a_code_other_than_200_shows_and_sends_nothing()
    {
        w.Ui.Send("callNaviteData", NativeAdWorld.Ad(5, code: 201));

        Assert.False(w.Shown(NativeAdWorld.Native));
        Assert.Empty(w.Reports("reportAdShow"));
        // The title stays empty, so the record was refused before any of its text reached the
        // view.
        Assert.Equal("", w.View.AdTitle!.Content);
    }

    [Fact]
    public void An_invisible_close_button_still_closes_and_the_close_area_counts_as_a_click()
    {
        const string config = "{\"isTest\":false,\"closeBgBtn\":true,\"closeBtnWidth\":60,\"closeBtnHeight\":40,\"closePosX\":-160,\"closePosY\":25}";
        w.Ui.Send("callNaviteData", NativeAdWorld.Ad(5, config: config));
        var close = w.View.AdCloseBtn!;
        // Outside test mode the button is fully transparent, yet it must still take taps.
        Assert.Equal(0f, close.Color.A);
        Assert.Equal(new System.Numerics.Vector2(60f, 40f), close.LayoutRect.SizeDelta);
        // The config measures closePosY downward, so 25 becomes -25 here, while closePosX keeps
        // its sign.
        Assert.Equal(new System.Numerics.Vector2(-160f, -25f), close.LayoutRect.AnchoredPosition);

        // The close area is tapped first, because closing hides the view and nothing could be
        // tapped afterwards.
        w.Ui.Tap(w.View.AdCloseIcon!.SceneObject);
        Assert.Equal(["ad-1"], w.Reports("reportAdClick"));
        w.Ui.Tap(close.SceneObject);
        Assert.Equal(["ad-1"], w.Reports("reportAdclose"));
        Assert.False(w.Shown(NativeAdWorld.Native));
    }

    [Fact]
    public void In_test_mode_the_close_button_is_opaque_cyan_and_the_close_area_is_no_click()
    {
        w.Ui.Send("callNaviteData", NativeAdWorld.Ad(5, config: "{\"isTest\":true,\"closeBtnWidth\":60,\"closeBtnHeight\":40,\"closePosX\":-160,\"closePosY\":25}"));

        Assert.Equal(new Color(0f, 1f, 1f, 1f), w.View.AdCloseBtn!.Color);
        w.Ui.Tap(w.View.AdCloseIcon!.SceneObject);
        Assert.Empty(w.Reports("reportAdClick"));
    }

    [Fact]
    public void Closing_an_advertisement_without_an_identifier_still_reports_the_closing()
    {
        // The identifier is emptied in the finished JSON text, as Ad writes a fixed one.
        w.Ui.Send("callNaviteData", NativeAdWorld.Ad(5).Replace("\"adId\":\"ad-1\"", "\"adId\":\"\"", StringComparison.Ordinal));
        Assert.Equal([""], w.Reports("reportAdShow"));

        w.Ui.Tap(w.View.AdBtn!.SceneObject);
        w.Ui.Tap(w.View.AdCloseBtn!.SceneObject);

        // A download needs an identifier and is skipped without one, whereas showing and closing
        // are reported with the empty string.
        Assert.Empty(w.Reports("startDownload"));
        Assert.Equal([""], w.Reports("reportAdclose"));
    }

    [Fact]
    public void The_buttons_report_downloads_and_text_clicks_and_the_host_hides_the_view_without_a_report()
    {
        w.Ui.Send("callNaviteData", NativeAdWorld.Ad(5, config: "{\"isTextBtn\":true}"));
        w.Ui.Tap(w.View.AdBtn!.SceneObject);
        // The text counts as a click here, with isTextBtn set in the config.
        w.Ui.Tap(w.View.AdTextGroup!);
        Assert.Equal(["ad-1"], w.Reports("startDownload"));
        Assert.Equal(["ad-1"], w.Reports("reportAdClick"));

        w.Ui.Send("hideNavite");
        Assert.False(w.Shown(NativeAdWorld.Native));
        Assert.Equal("", w.View.AdTitle!.Content);
        Assert.Empty(w.Reports("reportAdclose"));
        // Hiding clears the texts but keeps the identifier of the last advertisement.
        Assert.Equal("ad-1", w.View.adId);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"code\":\"200\"}")]
    [InlineData("{\"code\":200,\"adList\":[{\"imgUrlList\":[1]}]}")]
    [InlineData("{\"code\":200,\"config\":{\"isTest\":\"true\"}}")]
    public void A_record_of_the_wrong_shape_is_logged_and_dropped(string payload)
    {
        // A good advertisement goes first, so that a bad record which disturbed the view would be
        // noticed.
        w.Ui.Send("callNaviteData", NativeAdWorld.Ad(5));
        w.Ui.Send("callNaviteData", payload);

        // Wrong types are not converted: a quoted 200, a number among the addresses and a quoted
        // true each reject the whole record.
        Assert.Equal(1, w.Ui.CountLog("callNaviteData 参数解析失败"));
        Assert.True(w.Shown(NativeAdWorld.Native));
    }

    [Theory]
    [InlineData(1920, 1080, 1f, 1024f, 576f)]
    [InlineData(1080, 1920, 0f, 576f, 1024f)]
    public void The_canvas_fits_a_landscape_screen_by_height_and_a_portrait_one_by_width(int width, int height, float match, float x, float y)
    {
        // This second world saves the short limits set by the first. It is disposed at the end of
        // the method, before the first one, so the limits are put back in the right order.
        using var fitted = new NativeAdWorld(width, height);
        var canvas = fitted.View.GetComponent<Canvas>()!;

        // A match of 1 scales by height and 0 by width; the reference size swaps its sides along
        // with the screen.
        Assert.Equal(match, canvas.MatchWidthOrHeight);
        Assert.Equal(new System.Numerics.Vector2(x, y), canvas.ReferenceResolution);
    }
}
