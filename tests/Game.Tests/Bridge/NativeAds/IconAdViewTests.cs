/*
 * Checks the icon advertisement from the host's messages down to positions, visibility and
 * reports. One test calls the placement method on a bare rectangle; the others send messages to a
 * NativeAdWorld, tap objects found by path and read what was reported back to the host. The world
 * changes static download limits, so Dispose must run after each test to restore them.
 */
using System.Numerics;
using Parkline.Game.Bridge;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Bridge.NativeAds;

/// <summary>The icon advertisement: where it is placed, its two forms, and the host's show, hide and mask messages.</summary>
public sealed class IconAdViewTests : IDisposable
{
    private readonly NativeAdWorld w = new();

    public void Dispose() => w.Dispose();

    // The headless screen is 1920 by 1080 pixels; the rectangle is 100 by 60.
    [Theory]
    [InlineData("right", 20, "center", 0, 1f, -70f, 0.5f, 0f)]
    [InlineData("left", 20, "top", 10, 0f, 70f, 1f, -40f)]
    [InlineData("middle", -15, "bottom", 5, 0.5f, -15f, 0f, 35f)]
    [InlineData("right", 5000, "top", 5000, 1f, -1870f, 1f, -1050f)]
    [InlineData("left", 5000, "bottom", 5000, 0f, 1870f, 0f, 1050f)]
    public void The_icon_is_anchored_to_the_side_named_and_kept_on_the_screen(string horizontal, int h, string vertical, int v, float ax, float x, float ay, float y)
    {
        var rect = w.Ui.World.CreateObject("Probe").AddComponent<LayoutRect>();
        rect.SizeDelta = new Vector2(100f, 60f);

        // The offset is the margin plus half the rectangle, pointing inward from the named side:
        // right 20 gives -(20 + 50) = -70, and top 10 gives -(10 + 30) = -40. Middle uses the
        // number as it is. An oversized margin is held to the screen: 5000 becomes 1920 - 100 =
        // 1820, plus 50 makes 1870.
        w.Icon.positionAssay(rect, new VTLIconAd { horizontal = horizontal, horizontal_num = h, vertical = vertical, vertical_num = v });

        Assert.Equal(new Vector2(ax, ay), rect.AnchorMin);
        Assert.Equal(rect.AnchorMin, rect.AnchorMax);
        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);
    }

    [Fact]
    public void The_card_shows_with_its_media_and_the_host_hides_and_shows_the_whole_group()
    {
        w.Ui.Send("callIconNaviteData", NativeAdWorld.Ad(7, icon: "{\"horizontal\":\"right\",\"horizontal_num\":20}"));
        Assert.True(w.Shown(NativeAdWorld.IconCard + "Media/Icon_AdSmallGroup"));
        Assert.False(w.Shown(NativeAdWorld.Mini));
        // By the same rule, -170 is the margin of 20 plus 150, half the card's width. With no
        // vertical side given, the card sits at height 0.
        Assert.Equal(new Vector2(-170f, 0f), w.Find(NativeAdWorld.IconCard).GetComponent<LayoutRect>()!.AnchoredPosition);
        Assert.Equal(["ad-1"], w.Reports("icon_reportAdShow"));

        w.Ui.Send("IconSetActive", "false");
        Assert.False(w.Icon.Icon_NativeGroup!.ActiveSelf);
        w.Ui.Send("IconSetActive", "true");
        Assert.True(w.Shown(NativeAdWorld.IconCard));

        // The button reports a download and the picture reports a click; each tap must produce
        // only its own report.
        w.Ui.Tap(NativeAdWorld.IconCard + "Icon_AdBtn");
        w.Ui.Tap(NativeAdWorld.IconCard + "Media/Icon_AdSmallGroup/Icon_AdSmallImage");
        Assert.Equal(["ad-1"], w.Reports("icon_startDownload"));
        Assert.Equal(["ad-1"], w.Reports("icon_reportAdClick"));

        w.Ui.Send("hideIconNavite");
        Assert.False(w.Icon.Icon_NativeGroup!.ActiveSelf);
        // Hiding by the host is not a close by the player, so no close report is sent.
        Assert.Empty(w.Reports("icon_reportAdclose"));
    }

    [Fact]
    public void The_close_button_of_the_card_hides_the_icon_advertisement_and_reports_it()
    {
        w.Ui.Send("callIconNaviteData", NativeAdWorld.Ad(5, config: "{\"isTest\":true,\"closeBtnWidth\":36,\"closeBtnHeight\":36}"));
        w.Ui.Tap(NativeAdWorld.IconCard + "Icon_AdCloseBtn");

        Assert.False(w.Icon.Icon_NativeGroup!.ActiveSelf);
        Assert.Equal(["ad-1"], w.Reports("icon_reportAdclose"));
    }

    [Fact]
    public void The_mask_is_hidden_at_start_and_by_ab_mask_and_base64_pictures_decode_or_log()
    {
        var mask = w.Ui.World.FindComponent<VADMask>()!;
        Assert.False(mask.View!.ActiveSelf);
        // The mask is already hidden, so it is shown by hand first; otherwise the message would
        // have no visible effect to check.
        mask.View.SetActive(true);
        w.Ui.Send("abMask", "anything");
        Assert.False(mask.View.ActiveSelf);

        // The result keeps the picture's own width of 8, although 2 and 2 are passed in.
        Assert.Equal(8, Base64Tool.Base64ToSprite(TestPng.Base64(8, 4), 2, 2)!.Width);
        Assert.Null(Base64Tool.Base64ToSprite("", 2, 2));
        Assert.Null(Base64Tool.Base64ToSprite("@@not base64@@", 2, 2));
        // Empty text and invalid base64 each log one failure.
        Assert.Equal(2, w.Ui.CountLog("转换失败!"));
    }
}
