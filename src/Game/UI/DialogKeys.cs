namespace Parkline.Game.UI;

/// <summary>Escape answers the dialog in front: the one shown last, not hiding, on the panels' canvas.</summary>
internal static class DialogKeys
{
    /// <summary>True in the frame Escape goes down when <paramref name="panel"/> is the front panel.</summary>
    public static bool EscapePressed(BasePanel panel) =>
        panel.World.Input.GetKeyDown(Key.Escape) && !panel.IsHiding && Front(panel) == panel;

    /// <summary>Runs <paramref name="answer"/>, then the button sound, when Escape goes down over the front panel.</summary>
    public static void OnEscape(BasePanel panel, Action answer)
    {
        if (!EscapePressed(panel))
            return;
        answer();
        UiSounds.Click();
    }

    /// <summary>Presses <paramref name="button"/> (its own listeners and sound) when Escape goes down over the front panel.</summary>
    public static void PressOnEscape(BasePanel panel, Button? button)
    {
        if (button is not null && button.IsInteractable() && EscapePressed(panel))
            button.Click();
    }

    private static BasePanel? Front(BasePanel panel)
    {
        var canvas = panel.Transform.Parent;
        if (canvas is null)
            return null;
        for (var i = canvas.ChildCount - 1; i >= 0; i--)
        {
            var child = canvas.GetChild(i).SceneObject;
            if (child.ActiveSelf && child.GetComponent<BasePanel>() is { IsHiding: false } shown)
                return shown;
        }

        return null;
    }
}
