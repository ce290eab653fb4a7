using System.Numerics;
using Parkline.Platform.Pictures;
using P = Parkline.Game.Content.UI.GamePanelPainter;

namespace Parkline.Game.Content.UI;

/// <summary>Pictures of the pause and result panels, drawn once per process.</summary>
internal static class WinPanelArt
{
    private const int S = 160;
    private static readonly Vector2 C = new(S / 2f, S / 2f);
    private static readonly (byte, byte, byte, byte) White = (255, 255, 255, 255);

    private static readonly Lazy<Picture> StarLazy = new(DrawStar);
    private static readonly Lazy<Picture> TrophyLazy = new(DrawTrophy);
    private static readonly Lazy<Picture> BurstLazy = new(DrawBurst);
    private static readonly Lazy<Picture> HomeLazy = new(DrawHome);
    private static readonly Lazy<Picture> RestartLazy = new(DrawRestart);
    private static readonly Lazy<Picture> NextLazy = new(DrawNext);
    private static readonly Lazy<Picture> VideoLazy = new(DrawVideo);
    private static readonly Lazy<Picture> ClockLazy = new(DrawClock);
    private static readonly Lazy<Picture> PlayLazy = new(DrawPlay);

    public static Picture Star => StarLazy.Value;

    public static Picture Trophy => TrophyLazy.Value;

    /// <summary>Soft golden rays behind the trophy.</summary>
    public static Picture Burst => BurstLazy.Value;

    public static Picture Home => HomeLazy.Value;

    public static Picture Restart => RestartLazy.Value;

    public static Picture Next => NextLazy.Value;

    public static Picture Video => VideoLazy.Value;

    /// <summary>An alarm clock run out, crossed in red.</summary>
    public static Picture Clock => ClockLazy.Value;

    public static Picture Play => PlayLazy.Value;

    private static Picture DrawStar()
    {
        var p = new P(S, S, "ResultStar");
        p.Fill(P.Star(new Vector2(80f, 86f), 78f, 34f), (190, 110, 10, 255));
        p.Fill(P.Star(new Vector2(80f, 86f), 66f, 28f), p.Vertical((255, 240, 120, 255), (255, 170, 20, 255)));
        p.Fill(P.Star(new Vector2(72f, 74f), 22f, 9f), (255, 255, 230, 200));
        return p.Picture;
    }

    private static Picture DrawTrophy()
    {
        var p = new P(S, S, "ResultTrophy");
        var gold = p.Vertical((255, 230, 110, 255), (220, 140, 20, 255));
        var handles = P.Union(P.Ring(new Vector2(42f, 52f), 20f, 6f), P.Ring(new Vector2(118f, 52f), 20f, 6f));
        p.Fill(handles, gold);
        var cup = P.Union(P.Box(new Vector2(80f, 42f), new Vector2(40f, 22f), 4f), P.Cut(P.Circle(new Vector2(80f, 58f), 40f), P.Box(new Vector2(80f, 20f), new Vector2(60f, 38f), 0f)));
        p.Fill(cup, gold);
        p.Fill(P.Box(new Vector2(80f, 110f), new Vector2(9f, 16f), 3f), gold);
        p.Fill(P.Box(new Vector2(80f, 132f), new Vector2(34f, 9f), 4f), gold);
        p.Fill(P.Box(new Vector2(80f, 146f), new Vector2(44f, 8f), 4f), (120, 70, 30, 255));
        p.Fill(P.Star(new Vector2(80f, 58f), 20f, 8f), (255, 255, 240, 230));
        return p.Picture;
    }

    private static Picture DrawBurst()
    {
        var size = 256;
        var p = new P(size, size, "ResultBurst");
        var c = new Vector2(size / 2f, size / 2f);
        p.Fill(
            q =>
            {
                var d = q - c;
                var a = MathF.Atan2(d.Y, d.X);
                var ray = MathF.Abs(MathF.Sin(a * 8f));
                return (ray - 0.55f) * 20f;
            },
            q =>
            {
                var r = Vector2.Distance(q, c) / (size / 2f);
                var alpha = (byte)(Math.Clamp(1f - r, 0f, 1f) * 150f);
                return (255, 220, 120, alpha);
            });
        p.Fill(P.Circle(c, size / 2f), q =>
        {
            var r = Vector2.Distance(q, c) / (size / 2f);
            return (255, 240, 180, (byte)(Math.Clamp(1f - r, 0f, 1f) * Math.Clamp(1f - r, 0f, 1f) * 160f));
        });
        return p.Picture;
    }

    private static Picture DrawHome()
    {
        var p = new P(S, S, "ResultHome");
        var roof = P.Polygon(new(80f, 26f), new(134f, 78f), new(26f, 78f));
        var house = P.Box(new Vector2(80f, 100f), new Vector2(38f, 34f), 4f);
        p.Fill(P.Cut(P.Union(roof, house), P.Box(new Vector2(80f, 116f), new Vector2(12f, 20f), 3f)), White);
        return p.Picture;
    }

    private static Picture DrawRestart()
    {
        var p = new P(S, S, "ResultRestart");
        var arc = P.Cut(P.Ring(C, 44f, 11f), P.Polygon(new(80f, 80f), new(160f, 0f), new(160f, 40f)));
        p.Fill(arc, White);
        p.Fill(P.Polygon(new(112f, 10f), new(138f, 60f), new(86f, 52f)), White);
        return p.Picture;
    }

    private static Picture DrawNext()
    {
        var p = new P(S, S, "ResultNext");
        p.Fill(P.Union(P.Polygon(new(40f, 36f), new(86f, 80f), new(40f, 124f)), P.Polygon(new(84f, 36f), new(130f, 80f), new(84f, 124f))), White);
        return p.Picture;
    }

    private static Picture DrawPlay()
    {
        var p = new P(S, S, "ResultPlay");
        p.Fill(P.Polygon(new(54f, 30f), new(126f, 80f), new(54f, 130f)), White);
        return p.Picture;
    }

    private static Picture DrawVideo()
    {
        var p = new P(S, S, "ResultVideo");
        p.Fill(P.Union(P.Box(new Vector2(66f, 80f), new Vector2(44f, 34f), 10f), P.Polygon(new(104f, 80f), new(144f, 50f), new(144f, 110f))), White);
        p.Fill(P.Polygon(new(54f, 64f), new(82f, 80f), new(54f, 96f)), (230, 70, 70, 255));
        return p.Picture;
    }

    private static Picture DrawClock()
    {
        var p = new P(S, S, "ResultClock");
        var c = new Vector2(80f, 86f);
        p.Fill(P.Union(P.Circle(new Vector2(38f, 30f), 18f), P.Circle(new Vector2(122f, 30f), 18f)), (200, 205, 215, 255));
        p.Fill(P.Circle(c, 58f), (235, 238, 245, 255));
        p.Fill(P.Ring(c, 58f, 6f), (120, 130, 150, 255));
        p.Fill(P.Union(P.Line(c, c + new Vector2(0f, -36f), 5f), P.Line(c, c + new Vector2(24f, 14f), 5f)), (60, 65, 80, 255));
        p.Fill(P.Union(P.Line(new(40f, 46f), new(120f, 126f), 10f), P.Line(new(120f, 46f), new(40f, 126f), 10f)), (230, 60, 60, 240));
        return p.Picture;
    }
}
