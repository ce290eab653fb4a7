using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Game.Profile;
using Parkline.Game.Tests.Gameplay;
using Parkline.Game.Tests.UI.Hud;
using Parkline.Game.UI;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.UI;

/// <summary>
/// Frames in which nothing happens but time allocate nothing: the start screen's bar, the menu with
/// its stamina timer, every level driven by its kept drive under the real HUD, and the bonus level. Bytes are counted, not
/// time. The runtime allocates now and then while it compiles hot code, so each case is run more
/// than once and the least is taken: work that allocates every time still shows.
/// </summary>
public sealed class SteadyFrameTests
{
    private const int Frame60 = 60;

    [Theory]
    [MemberData(nameof(LevelDriveTests.AllLevels), MemberType = typeof(LevelDriveTests))]
    public void A_kept_drive_under_the_hud_allocates_nothing_between_its_objectives(int level)
    {
        var script = new LevelLoader().LoadDrive(level, new Platform.Logging.Log())!;

        Drive(level, script);
        var (bytes, frames) = Least(() => Drive(level, script));

        Assert.True(frames > 5 * Frame60, "the drive should run past its warm-up: " + frames + " frames");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void The_main_menu_with_its_stamina_timer_running_allocates_nothing()
    {
        var ui = new UiWorld();
        var menu = ui.Show<MainPanel>();
        BrawnManager.Instance.Brawns = 3;
        menu.ChangeBrawn();
        ui.World.Advance(1.5);
        Assert.True(ui.Find("Canvas/MainPanel/Form/BrawnBar/brawnsTime").ActiveSelf);

        // Each run crosses at least two seconds of the timer, so a text made per second shows.
        var (bytes, _) = Least(() => (Bytes(ui.World, 150), 150));

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void The_start_screen_filling_its_bar_allocates_nothing()
    {
        var ui = new UiWorld();
        var start = UIManager.Instance.ShowPanel<StartPanel>()!;
        ui.World.Advance(1.6);
        var bar = start.slider!;
        var before = bar.Value;

        var (bytes, _) = Least(() => (Bytes(ui.World, 20), 20));

        Assert.InRange(bar.Value, before + 0.05f, 0.99f);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void The_bonus_level_standing_with_its_crosshair_casting_allocates_nothing()
    {
        RunPlayerController.DontMove = false;
        var hud = new HudWorld();
        BonusCourse.Build(hud.World, new OnFootScreens(), new FigureLook(2, 1, 0));
        UIManager.Instance.ShowPanel<OnFootPanel>();
        hud.Run(1.5);
        Assert.True(hud.World.FindComponent<PlayerAutoshoot>()!.isEnabled);

        var (bytes, _) = Least(() => (Bytes(hud.World, 90), 90));

        Assert.Equal(0, bytes);
    }

    /// <summary>The least bytes of up to three runs (stopping at a run that allocates nothing) and that run's frame count.</summary>
    private static (long Bytes, int Frames) Least(Func<(long Bytes, int Frames)> run)
    {
        var least = run();
        for (var i = 0; i < 2 && least.Bytes > 0; i++)
        {
            var next = run();
            if (next.Bytes < least.Bytes)
                least = next;
        }

        return least;
    }

    private static long Bytes(World world, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.StepFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Drives <paramref name="level"/> in a new level scene, counting the bytes from its second second
    /// to its last objective, less the frames in which an objective is completed (a completion shows
    /// new texts and plays a chime). The first drive of a test warms every path up.
    /// </summary>
    private static (long Bytes, int Frames) Drive(int level, DriveScript script)
    {
        var hud = new HudWorld(level, levels: 10);
        hud.World.CreateObject("Driver").AddComponent(new DriveScriptPlayer { Script = script });
        hud.World.StepFrames(Frame60);
        var status = GameManager.Instance;
        var (bytes, frames) = (0L, 0);
        for (var f = 0; f < 200 * Frame60 && status.Objectives > 0; f++)
        {
            var left = status.Objectives;
            var before = GC.GetAllocatedBytesForCurrentThread();
            hud.World.Step(HudWorld.Frame);
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (status.Objectives == left)
            {
                bytes += spent;
                frames++;
            }
        }

        Assert.Equal(0, status.Objectives);
        return (bytes, frames);
    }
}
