namespace Parkline.Game.UI;

/// <summary>
/// Lets a game controller work the menus: the d-pad moves a highlight between the buttons of the
/// panel on top (to the nearest one in the pressed direction), A presses the highlighted button
/// and B the panel's way back (its close, back or no button). Lives on the root canvas; the
/// highlight shows only while a controller is connected and no driving HUD is on top.
/// </summary>
public sealed class PadMenuFocus : Component
{
    private static readonly string[] BackNames = ["closeBtn", "CloseBtn", "backBtn", "noBtn", "noThanksBtn", "resumeBtn", "cancelBtn"];
    private static readonly Color Glow = new(1f, 0.84f, 0.15f, 0.95f);
    private const float Margin = 22f;

    private readonly List<Button> buttons = [];
    private SceneObject? highlight;

    /// <summary>The highlighted button, or null.</summary>
    public Button? Focused { get; private set; }

    protected override void OnFrame()
    {
        var input = World.Input;
        if (!input.PadConnected || !CollectButtons())
        {
            Show(null);
            return;
        }

        if (Focused is null || !buttons.Contains(Focused))
            Show(buttons.Count > 0 ? First() : null);
        if (Direction(input) is { } d && Focused is not null)
            Show(Nearest(Focused, d) ?? Focused);
        if (input.GetPadButtonDown(PadButton.A) && Focused is { } pressed)
            pressed.Click();
        else if (input.GetPadButtonDown(PadButton.B) && buttons.Find(b => Array.IndexOf(BackNames, b.SceneObject.Name) >= 0) is { } back)
            back.Click();
    }

    /// <summary>The buttons a player can press on the top panel; false when there is none to work or the HUD is on top.</summary>
    private bool CollectButtons()
    {
        buttons.Clear();
        var children = Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var top = children[i].SceneObject;
            if (!top.ActiveInHierarchy || top.GetComponent<BasePanel>() is not { } panel)
                continue;
            if (panel is GamePanel)
                return false;
            Collect(top.Transform);
            return buttons.Count > 0;
        }

        return false;
    }

    /// <summary>The pressable buttons under <paramref name="t"/>, depth-first, without allocating (this runs every frame).</summary>
    private void Collect(Transform t)
    {
        if (!t.SceneObject.ActiveSelf)
            return;
        if (t.SceneObject.GetComponent<Button>() is { } b && b.IsInteractable() && b.GetComponent<LayoutRect>() is not null)
            buttons.Add(b);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i]);
    }

    private static Vector2? Direction(InputSystem input)
    {
        if (input.GetPadButtonDown(PadButton.DpadUp))
            return new Vector2(0f, -1f);
        if (input.GetPadButtonDown(PadButton.DpadDown))
            return new Vector2(0f, 1f);
        if (input.GetPadButtonDown(PadButton.DpadLeft))
            return new Vector2(-1f, 0f);
        return input.GetPadButtonDown(PadButton.DpadRight) ? new Vector2(1f, 0f) : null;
    }

    private Button First()
    {
        var best = buttons[0];
        foreach (var b in buttons)
        {
            var c = Centre(b);
            var bc = Centre(best);
            if (c.Y + (c.X * 0.25f) < bc.Y + (bc.X * 0.25f))
                best = b;
        }

        return best;
    }

    /// <summary>The button nearest to <paramref name="from"/> in direction <paramref name="d"/> (screen pixels, y down), weighing sideways distance double.</summary>
    private Button? Nearest(Button from, Vector2 d)
    {
        var origin = Centre(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            var delta = Centre(b) - origin;
            var ahead = Vector2.Dot(delta, d);
            if (b == from || ahead <= 1f)
                continue;
            var sideways = MathF.Abs((delta.X * d.Y) - (delta.Y * d.X));
            var score = ahead + (2f * sideways);
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }

        return best;
    }

    private static Vector2 Centre(Button b) => b.GetComponent<LayoutRect>()!.ScreenBounds.Center;

    private void Show(Button? button)
    {
        Focused = button;
        if (button is null)
        {
            highlight?.SetActive(false);
            return;
        }

        if (!highlight.IsAlive())
        {
            highlight = World.CreateObject("padFocus");
            highlight!.AddComponent(new Image { Color = Glow, CornerRadius = 26f, RaycastTarget = false });
        }

        // A glowing plate just larger than the button, drawn right behind it.
        var target = button.GetComponent<LayoutRect>()!;
        highlight!.Transform.SetParent(button.Transform.Parent, keepWorldPose: false);
        var at = button.Transform.GetSiblingIndex();
        highlight.Transform.SetSiblingIndex(highlight.Transform.GetSiblingIndex() < at ? at - 1 : at);
        var rect = highlight.GetComponent<LayoutRect>()!;
        rect.AnchorMin = target.AnchorMin;
        rect.AnchorMax = target.AnchorMax;
        rect.Pivot = target.Pivot;
        rect.SizeDelta = target.SizeDelta + new Vector2(Margin, Margin);
        rect.AnchoredPosition = target.AnchoredPosition - ((new Vector2(0.5f, 0.5f) - target.Pivot) * Margin);
        highlight.SetActive(true);
    }
}
