/*
 * Builds the privacy policy window in code: a canvas, a dimmed plate over the whole screen, a
 * panel, and a clipped viewport holding one long text. Register wraps BuildPrivacyView in a
 * template, so nothing here is loaded from a stored layout. VPPDetails sits on the canvas object,
 * outside the View object it is given, and PolicyScroll on the viewport works with that same
 * instance.
 */
namespace Parkline.Game.Bridge;

public static partial class BridgeTemplates
{
    /// <summary>The privacy text view: a dimmed screen with a panel, the scrolling policy text and a close button.</summary>
    private static SceneObject BuildPrivacyView(World world)
    {
        var canvas = PanelKit.Canvas(world, "DPrivacyPolicy", 900, new Vector2(1024, 576), 1f);
        var details = canvas.SceneObject.AddComponent<VPPDetails>();
        var view = PanelKit.Plate(world, "View", canvas.Transform, Color.FromBytes(0, 0, 0, 150), Vector2.Zero, Vector2.Zero);
        view.LayoutRect.Stretch();
        var panel = PanelKit.Plate(world, "Panel", view.Transform, Color.FromBytes(250, 250, 252), Vector2.Zero, new Vector2(900, 500), corner: 24);
        var title = PanelKit.Paragraph(world, "Title", panel.Transform, "", 30, Ink, new Vector2(0, 210), new Vector2(800, 50));
        title.SceneObject.AddComponent(new BilingualText { ch = "隐私政策", en = "Privacy policy" });

        var viewport = PanelKit.Plate(world, "scrollView", panel.Transform, Color.FromBytes(238, 240, 244), new Vector2(0, -5), new Vector2(820, 340), corner: 8);
        viewport.LayoutRect.ClipsChildren = true;
        var text = PanelKit.Paragraph(world, "contetText", viewport.Transform, "", 22, Ink, Vector2.Zero, new Vector2(780, 4000), TextAlignment.UpperLeft);
        // The top-centre anchors and pivot (0.5, 1) pin the text's upper edge VPPDetails.Inset
        // below the viewport's top, so its 4000 units run downwards and the 340-high viewport
        // clips the rest.
        text.LayoutRect.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -VPPDetails.Inset), new Vector2(780, 4000), new Vector2(0.5f, 1f));
        text.Wrap = true;
        viewport.SceneObject.AddComponent(new PolicyScroll { details = details });

        var close = PanelKit.PlainButton(world, "closeBtn", panel.Transform, "", Color.FromBytes(33, 118, 210), new Vector2(0, -210), new Vector2(220, 56), details.hide);
        close.SceneObject.GetComponentInChildren<Text>()!.SceneObject.AddComponent(new BilingualText { ch = "关闭", en = "Close" });

        // The close button already holds details.hide; that works because the delegate is bound to
        // the instance, whose fields are filled here before anyone can click.
        details.contetText = text;
        details.View = view.SceneObject;
        details.scrollView = viewport.LayoutRect;
        // Deactivate the child only: the canvas object carrying VPPDetails stays active while the
        // window is hidden.
        view.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }
}
