using System.Numerics;
using Parkline.Game;
using Parkline.Game.DevHost;
using Parkline.Game.Flow;
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Platform.Runtime;
using Parkline.Platform.Storage;
using Parkline.Platform.Time;
using Parkline.Platform.UI;

namespace Parkline.Bench;

/// <summary>
/// Bytes allocated per frame by the whole game on the headless loop, screen by screen, reached the
/// way a player reaches them (consent, menu, taps on the buttons): the menu, the level select, the
/// sign-in and wheel screens, the pause panel over a level, every level while its kept drive plays
/// under the HUD, and the bonus level. Each case is played once to warm up and then again to be
/// counted; a level's frames in which an objective is completed are counted apart.
/// </summary>
internal static class SteadyFrames
{
    private const double Frame = 1.0 / 60.0;
    private const int WarmUp = 120;

    public static IEnumerable<string> Cases =>
        ["menu", "level select", "sign-in", "lucky wheel", "pause panel", .. Enumerable.Range(1, 10).Select(n => "level " + n), "bonus level"];

    /// <summary>The case's frames, bytes per frame over all of them, and per frame without objective completions.</summary>
    public static (int Frames, double All, double Steady) Measure(string name)
    {
        Run(name);
        return Run(name);
    }

    private static (int Frames, double All, double Steady) Run(string name)
    {
        var world = Start();
        var (frames, drive) = Open(world, name);
        var result = Count(world, frames, drive);
        world.Shutdown();
        return result;
    }

    private static World Start()
    {
        ProcessWide.ResetAll();
        var store = new MemoryKeyValueStore();
        store.SetInt("FirstTestValue", 1);
        store.SetInt("TestLevels", 10);
        store.SetInt("TestBrawns", 10);
        store.SetInt(BonusLevel.UnlockedKey, 1);
        var world = new World(new WorldOptions { Clock = new SimulatedClockSource(new DateTime(2026, 12, 24, 22, 0, 0, DateTimeKind.Local)), Store = store, Seed = 7 });
        world.Renderer = new DrawWalk();
        DevelopmentHost.Create(world, new DevelopmentHostOptions { ShowOverlay = false });
        GameBootstrap.Install(world, new GameOptions { Language = Parkline.Game.Lang.Language.English });
        world.StepFrames(3);
        Tap(world, "VPP/ppView/agreeBtn");
        world.Advance(8);
        return world;
    }

    /// <summary>Opens the case's screen; the frames to count, and whether a kept drive plays.</summary>
    private static (int Frames, bool Drive) Open(World world, string name)
    {
        const string menu = "Canvas/MainPanel/Form/";
        switch (name)
        {
            case "menu":
                break;
            case "level select":
                Tap(world, menu + "playBtn");
                break;
            case "sign-in":
                Tap(world, menu + "signBtn");
                break;
            case "lucky wheel":
                Tap(world, menu + "turnBtn");
                break;
            case "pause panel":
                OpenLevel(world, 1);
                world.Advance(2);
                Tap(world, "Canvas/GamePanel/Form/pauseBtn");
                break;
            case "bonus level":
                OpenLevel(world, BonusLevel.Number);
                break;
            default:
                var level = int.Parse(name["level ".Length..], System.Globalization.CultureInfo.InvariantCulture);
                OpenLevel(world, level);
                var script = new LevelLoader().LoadDrive(level, world.Log) ?? new DriveScript();
                world.CreateObject("Driver").AddComponent(new DriveScriptPlayer { Script = script });
                return ((int)(script.Steps.Sum(s => s.For) / Frame) - WarmUp, true);
        }

        return (600, false);
    }

    // Counting starts two seconds in, past what a screen does once when it opens (a level asks for its advert after one).
    private static (int Frames, double All, double Steady) Count(World world, int frames, bool drive)
    {
        world.StepFrames(WarmUp);
        var status = GameManager.Instance;
        var (all, events, counted) = (0L, 0L, 0);
        for (; counted < frames && !(drive && status.Objectives == 0); counted++)
        {
            var left = status.Objectives;
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(Frame);
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            all += spent;
            if (status.Objectives != left)
                events += spent;
        }

        return (counted, all / (double)counted, (all - events) / (double)counted);
    }

    private static void OpenLevel(World world, int level)
    {
        const string dialog = "Canvas/LevelPanel/Form/Dialog/";
        Tap(world, "Canvas/MainPanel/Form/playBtn");
        world.Advance(1);
        if (level == BonusLevel.Number)
            Tap(world, dialog + "onFootBtn");
        else
        {
            if (level > 5)
            {
                Tap(world, dialog + "PageNextBtn");
                world.Advance(1);
            }

            Tap(world, dialog + "Pages/Page" + (level <= 5 ? 1 : 2) + "/Level" + level);
        }

        for (var i = 0; i < 600 && world.Scenes.ActiveScene.Name != SceneFlow.GameSceneName; i++)
            world.Step(Frame);
    }

    private static void Tap(World world, string path)
    {
        var target = world.FindByPath(path) ?? throw new InvalidOperationException("no " + path + " in " + world.Scenes.ActiveScene.Name);
        var bounds = target.GetComponent<LayoutRect>()!.ScreenBounds;
        world.Input.InjectTouchDown(0, new Vector2(bounds.X + (bounds.Width / 2f), bounds.Y + (bounds.Height / 2f)));
        world.Step(Frame);
        world.Input.InjectTouchUp(0);
        world.Step(Frame);
    }

    /// <summary>What a window's renderer reads of the UI each frame: the draw list and each text's lines.</summary>
    private sealed class DrawWalk : Parkline.Platform.Rendering.IRenderer
    {
        public void Render(World world)
        {
            var items = world.Ui.BuildDrawList();
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].Graphic is Text text)
                    _ = text.GetLayout(items[i].LayoutRect.Rect.Size, world.Ui.TextMeasurer).Lines.Count;
            }
        }
    }
}
