/*
 * Drives the pause panel with injected pad buttons and reads the highlight from the PadMenuFocus
 * component found in the world. One test walks the whole path: no highlight during play, Start to
 * open, d-pad to move, then B and A as two ways to close.
 */
using Parkline.Game.UI;
using Parkline.Platform.Input;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>A game controller working the pause panel: Start, the d-pad, A and B.</summary>
public sealed class PadMenuTests
{
    private readonly HudWorld hud = new(level: 1, levels: 1);

    private PadMenuFocus Focus => hud.World.FindComponent<PadMenuFocus>()!;

    /// <summary>
    /// Holds the button for about three frames and leaves it up as long, so two calls with the same
    /// button count as two presses.
    /// </summary>
    private void Press(PadButton button)
    {
        hud.World.Input.InjectPadButton(button, true);
        hud.Run(0.05);
        hud.World.Input.InjectPadButton(button, false);
        hud.Run(0.05);
    }

    [Fact]
    public void Start_pauses_the_d_pad_moves_the_highlight_and_A_and_B_press()
    {
        hud.World.Input.InjectPadAxis(PadAxis.LeftX, 0f);
        hud.Run(0.1);
        Assert.Null(Focus.Focused);

        Press(PadButton.Start);
        Assert.NotNull(HudWorld.Live<PausePanel>());
        hud.Run(0.5);
        Assert.Equal("resumeBtn", Focus.Focused?.SceneObject.Name);
        // Two steps down from resumeBtn reach homeBtn and one step up gives restartBtn, so the
        // order is resume, restart, home.
        Press(PadButton.DpadDown);
        Press(PadButton.DpadDown);
        Assert.Equal("homeBtn", Focus.Focused?.SceneObject.Name);
        Press(PadButton.DpadUp);
        Assert.Equal("restartBtn", Focus.Focused?.SceneObject.Name);
        var glow = Focus.Focused!.SceneObject.Transform.Parent!.Find("padFocus")!;
        Assert.True(glow.SceneObject.ActiveSelf);
        Assert.Equal(Focus.Focused.Transform.GetSiblingIndex() - 1, glow.GetSiblingIndex()); // drawn right behind it

        Press(PadButton.B);
        hud.Run(1);
        Assert.Null(HudWorld.Live<PausePanel>());
        Assert.Equal(1f, hud.World.Clock.TimeScale);

        Press(PadButton.Start);
        hud.Run(0.5);
        // A presses the highlighted button, and the panel closes because the highlight starts on
        // resumeBtn.
        Press(PadButton.A);
        hud.Run(1);
        Assert.Null(HudWorld.Live<PausePanel>());
    }
}
