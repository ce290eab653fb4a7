using Parkline.Platform.Input;
using Parkline.Platform.Scenes;

namespace Parkline.Game.UI;

/// <summary>
/// Desktop keys for the HUD: arrows or WASD drive, space pulls the handbrake, N holds the nitro
/// and Escape pauses (and resumes). Keys write the same input record as the touch buttons, and
/// only when a key goes down or up, so a held touch button is not overwritten every frame.
/// </summary>
public sealed class GamePanelKeyboard : Component
{
    private GamePanel? panel;

    protected override void OnCreated() => panel = GetComponent<GamePanel>();

    protected override void OnFrame()
    {
        if (panel is null)
            return;
        var input = World.Input;
        var inputs = panel.inputs;
        if (Changed(input, Key.Up, Key.W, out var accel))
            inputs.throttleInput = accel ? 1f : 0f;
        if (Changed(input, Key.Down, Key.S, out var brake))
            inputs.brakeInput = brake ? 1f : 0f;
        var left = Changed(input, Key.Left, Key.A, out _);
        var right = Changed(input, Key.Right, Key.D, out _);
        if (left || right)
            inputs.steerInput = (Held(input, Key.Right, Key.D) ? 1f : 0f) - (Held(input, Key.Left, Key.A) ? 1f : 0f);
        if (input.GetKeyDown(Key.Space))
            panel.SetHandbrake(true);
        else if (input.GetKeyUp(Key.Space))
            panel.SetHandbrake(false);
        if (input.GetKeyDown(Key.N))
            inputs.nitroInput = true;
        else if (input.GetKeyUp(Key.N))
            inputs.nitroInput = false;
        if (input.GetKeyDown(Key.Escape))
            TogglePause();
    }

    private static void TogglePause()
    {
        var manager = UIManager.Instance;
        if (manager.IsLive<WinPanel>() || manager.IsLive<LostPanel>())
            return;
        if (!manager.IsLive<PausePanel>())
            manager.ShowPanel<PausePanel>();
        else if (manager.GetPanel<PausePanel>() is { IsHiding: false } pause)
            pause.Resume();
        else
            return;
        UiSounds.Click();
    }

    private static bool Held(InputSystem input, Key a, Key b) => input.GetKey(a) || input.GetKey(b);

    /// <summary>True when the pair's held state changed this frame; <paramref name="held"/> is the new state.</summary>
    private static bool Changed(InputSystem input, Key a, Key b, out bool held)
    {
        held = Held(input, a, b);
        return input.GetKeyDown(a) || input.GetKeyDown(b) || input.GetKeyUp(a) || input.GetKeyUp(b);
    }
}
