using System.Globalization;
using System.Numerics;
using Parkline.Game.Audio;
using Parkline.Game.Content.UI;
using Parkline.Platform.Pictures;
using Parkline.Platform.Scenes;
using Parkline.Platform.Tweens;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>
/// Coins (or stamina bolts) flying from a reward notice's icon to the main menu's counter, with a
/// jingle, on real time; the counter counts up meanwhile. Nothing flies without a shown menu.
/// </summary>
public static class RewardFlight
{
    /// <summary>Icons in one flight.</summary>
    public const int Count = 8;

    /// <summary>Seconds one icon takes; each starts a little after the one before.</summary>
    public const float FlightSeconds = 0.55f;

    private const float Stagger = 0.05f;

    /// <summary>Flies <paramref name="icon"/> from <paramref name="from"/> to the menu's coin (type 1) or stamina (type 2) counter.</summary>
    public static SceneObject? Fly(LayoutRect from, Picture? icon, int type)
    {
        var ui = UIManager.Instance;
        if (!ui.IsLive<MainPanel>() || ui.CanvasTrans?.SceneObject.GetComponent<LayoutRect>() is not { } canvas)
            return null;
        var menu = ui.GetPanel<MainPanel>();
        var counter = (type == RewardNotice.Stamina ? menu?.brawns : menu?.coins)?.Transform.Parent?.SceneObject.GetComponent<LayoutRect>();
        if (counter is null || !counter.SceneObject.ActiveInHierarchy)
            return null;
        var world = canvas.World;
        var bar = counter.ScreenBounds;
        var fromBounds = from.ScreenBounds;
        if (!canvas.ScreenToLocal(new Vector2(fromBounds.X + (fromBounds.Width / 2f), fromBounds.Y + (fromBounds.Height / 2f)), out var start)
            || !canvas.ScreenToLocal(new Vector2(bar.X + (bar.Height / 2f), bar.Y + (bar.Height / 2f)), out var end))
            return null;
        var layer = PanelKit.Stretch(world, "RewardFlight", canvas.Transform).SceneObject;
        var random = new Random(7);
        var last = world.Tweens.Sequence();
        for (var i = 0; i < Count; i++)
        {
            var coin = PanelKit.Picture(world, "Icon" + i.ToString(CultureInfo.InvariantCulture), layer.Transform, icon, start, new Vector2(110f, 110f));
            var scatter = start + new Vector2((float)(random.NextDouble() - 0.5) * 260f, (float)(random.NextDouble() - 0.5) * 160f);
            var rect = coin.LayoutRect;
            var seq = world.Tweens.Sequence();
            seq.AppendInterval(i * Stagger);
            seq.Append(world.Tweens.Value(0f, 1f, FlightSeconds, t =>
            {
                // Out to the scatter point, then curving in to the counter.
                var u = 1f - t;
                rect.AnchoredPosition = (u * u * start) + (2f * u * t * scatter) + (t * t * end);
                rect.Transform.LocalScale = new Vector3(1f - (0.45f * t));
            }).SetEase(Ease.InOutCubic));
            seq.SetUnscaled().SetTarget(coin.SceneObject);
            last = seq;
        }

        last.AppendCallback(() => world.Destroy(layer));
        BKMusic.Instance?.PlaySound(GameSounds.Coins);
        return layer;
    }
}
