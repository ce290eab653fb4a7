/*
 * Opens a real level with its HUD in a state chosen through environment variables. PARKLINE_HUD is
 * a comma-separated list: the level number first, then any of wheel, drive, ring, win, lost and
 * pause, as in "4,drive,ring". Control flags are set before the level is built, and the remaining
 * words take effect in a delayed callback.
 */
using Parkline.Game.Bridge;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Lang;
using Parkline.Game.UI;
using Parkline.Platform.Runtime;

namespace Parkline.Running;

// LOCAL ONLY: not committed.
public static partial class DevScenes
{
    private static void BuildHud(World world)
    {
        var spec = Environment.GetEnvironmentVariable("PARKLINE_HUD") ?? "4";
        var parts = spec.Split(',');
        // The first entry must be an integer, or parsing throws; the words after it must match
        // exactly, without spaces.
        var level = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        LanguageManager.mLanguage = Environment.GetEnvironmentVariable("PARKLINE_HUD_LANG") == "en" ? Language.English : Language.Chinese;
        world.CreateObject("ClientIdeMessage").AddComponent<ClientIdeMessage>();
        Parkline.Game.Audio.BKMusic.CreateObject(world);
        if (parts.Contains("wheel"))
        {
            Parkline.Game.Gameplay.GameManager.Instance.steeringControl = true;
            Parkline.Game.Gameplay.GameManager.Instance.arrowControl = false;
        }
        var scene = LevelBuilder.Build(world, level, new GamePanelScreens());
        UIManager.Instance.ShowPanel<GamePanel>();
        var drive = parts.Contains("drive");
        // Waits half a second on the scheduler, so these changes land on a level that is already
        // running.
        world.Scheduler.After(0.5f, () =>
        {
            if (drive)
                UIManager.Instance.GetPanel<GamePanel>()!.inputs.throttleInput = 1f;
            if (parts.Contains("ring"))
            {
                var ring = scene.Controller.Screens.ParkingRing;
                ring.Shown = true;
                ring.Fill = 0.65f;
            }
            // Completes tasks through the game's own call; the loop ends only because each call is
            // expected to lower Objectives.
            if (parts.Contains("win"))
                while (Parkline.Game.Gameplay.GameManager.Instance.Objectives > 0)
                    Parkline.Game.Gameplay.GameManager.Instance.TaskComplete();
            if (parts.Contains("lost"))
            {
                scene.Controller.LevelTime = 1f;
            }
            if (parts.Contains("pause"))
                UIManager.Instance.ShowPanel<PausePanel>();
        });
    }
}
