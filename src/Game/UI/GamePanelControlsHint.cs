using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>
/// On the first start of level 1, a short overlay over the HUD shows the controls (touch and
/// keyboard, and the game controller when one is connected). It takes no presses, so the first
/// input both drives and sends it away.
/// </summary>
public sealed class GamePanelControlsHint : Component
{
    /// <summary>Set to 1 once the overlay has been shown, so it shows on the first start only.</summary>
    public const string ShownKey = "ControlsHintShown";

    public GamePanel? panel;

    /// <summary>The overlay while it is up; null before, after and when it is not shown.</summary>
    public SceneObject? Overlay { get; private set; }

    protected override void OnFirstFrame()
    {
        if (BrawnManager.Instance.tempLevelId != 1 || World.Store.GetInt(ShownKey, 0) == 1)
            return;
        World.Store.SetInt(ShownKey, 1);
        World.Store.Flush();
        Overlay = Build(World.Input.PadConnected);
    }

    protected override void OnFrame()
    {
        if (Overlay is null || !Answered())
            return;
        World.Destroy(Overlay);
        Overlay = null;
    }

    private bool Answered()
    {
        var input = panel?.inputs;
        return World.Input.TouchCount > 0
            || (input is not null && (input.throttleInput != 0f || input.brakeInput != 0f || input.steerInput != 0f || input.handbrakeInput != 0f || input.nitroInput));
    }

    private SceneObject Build(bool controller)
    {
        var size = new Vector2(controller ? 1400f : 1160f, 640f);
        var plate = PanelKit.Shade(World, "ControlsHint", Transform, new Color(0.04f, 0.07f, 0.16f, 0.82f), new Vector2(0f, 20f), size, 36f);
        var t = plate.Transform;
        PanelKit.Caption(World, "Title", t, "驾驶操作", "How to drive", 52f, Color.FromBytes(255, 214, 90), new Vector2(0f, (size.Y / 2f) - 50f), new Vector2(size.X - 80f, 70f));
        ControlsSheet.Build(World, t, new Vector2(0f, -10f), new Vector2(size.X - 80f, size.Y - 200f), controller, 34f, Color.White, Color.FromBytes(150, 200, 255));
        PanelKit.Caption(World, "Hint", t, "踩下踏板或按任意方向键即可出发", "Press a pedal or a driving key to go", 34f, Color.FromBytes(200, 210, 230), new Vector2(0f, -(size.Y / 2f) + 45f), new Vector2(size.X - 80f, 50f));
        return plate.SceneObject;
    }
}
