/*
 * Builds the controls page in code, nesting the dialog in the form and placing the table and close
 * button by offsets from the dialog's size.
 */
namespace Parkline.Game.UI.Templates;

/// <summary>The controls page: a dialog with the table of every driving control, and a close button.</summary>
internal static class ControlsPanelTemplate
{
    public static readonly Vector2 DialogSize = new(1560f, 900f);

    public static SceneObject Build(World world)
    {
        var (root, form) = PanelKit.Root(world, nameof(ControlsPanel));
        var dialog = PanelKit.Dialog(world, "Dialog", form.Transform, DialogSize, "操作说明", "Controls").Transform;
        // With a 1560 by 900 dialog, the last vector comes to 1460 by 700.
        ControlsSheet.Build(world, dialog, new Vector2(0f, -30f), new Vector2(DialogSize.X - 100f, DialogSize.Y - 200f), controller: true, 40f, PanelKit.Ink, Color.FromBytes(236, 96, 40));
        var panel = new ControlsPanel { formTransForm = form };
        // The position works out to (750, 420), 30 short of half the dialog's size on each axis.
        panel.closeBtn = PanelKit.IconButton(world, "closeBtn", dialog, new Vector2((DialogSize.X / 2f) - 30f, (DialogSize.Y / 2f) - 30f), 110f, GamePictures.Close());
        root.AddComponent(panel);
        return root;
    }
}
