/*
 * Builds the overlay's objects once in code and keeps the ones that change later in fields. Create
 * makes the canvas, attaches the component, hands it the host and only then calls Build, which
 * adds the toast, the video view and the developer panel under the same root. All three start
 * hidden. The panel's buttons act on the host directly: some push a message as if a phone had sent
 * it, others call the host's own sample and setting methods.
 */
using Parkline.Game.Bridge;

namespace Parkline.Game.DevHost;

/// <summary>
/// Draws what the development host would show on a phone: toasts for 2 s, a rewarded video
/// playing full screen with its countdown, finish and skip buttons, and (F1) a developer panel with the latest host calls and buttons
/// that push host messages. A canvas above every game canvas, surviving scene loads.
/// </summary>
public sealed partial class DevHostOverlay : Component
{
    /// <summary>Above the game's canvases and the bridge's own views.</summary>
    public const int SortOrder = 30000;

    private const int CallLines = 14;

    private DevelopmentHost host = null!;
    private Text toastText = null!;
    private SceneObject toastView = null!;
    private SceneObject panel = null!;
    private Text callsText = null!;
    private Text videoLabel = null!;

    public DevelopmentHost Host => host;

    /// <summary>The developer panel toggled by F1.</summary>
    public SceneObject Panel => panel;

    public static DevHostOverlay Create(World world, DevelopmentHost host)
    {
        using (world.Lifecycle.Batch())
        {
            var canvas = PanelKit.Canvas(world, "DevHostOverlay", SortOrder, new Vector2(1920, 1080), 1f);
            world.KeepAcrossLoads(canvas.SceneObject);
            var overlay = canvas.SceneObject.AddComponent<DevHostOverlay>();
            // Has to precede Build: handlers passed as host.CycleVideoAnswer bind to the host
            // object while the buttons are being created, unlike the lambdas, which read the field
            // on each click.
            overlay.host = host;
            overlay.Build(world, canvas.Transform);
            return overlay;
        }
    }

    private void Build(World world, Transform root)
    {
        var toast = PanelKit.Plate(world, "Toast", root, new Color(0f, 0f, 0f, 0.75f), new Vector2(0, -380), new Vector2(1000, 90), 30);
        toastView = toast.SceneObject;
        toastText = PanelKit.Paragraph(world, "Text", toast.Transform, "", 34, Color.White, Vector2.Zero, new Vector2(960, 80));
        toastView.SetActive(false);

        BuildVideo(world, root);

        BuildPanel(world, root);
        BuildPanelList(root);
    }

    private void BuildPanel(World world, Transform root)
    {
        var p = PanelKit.Plate(world, "DevPanel", root, new Color(0.05f, 0.06f, 0.08f, 0.88f), Vector2.Zero, new Vector2(760, 1000), 16);
        // Moves the centred plate to the left edge: its middle sits 400 from the edge and it is
        // 760 wide, which leaves a margin of 20.
        p.LayoutRect.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(400, 0), new Vector2(760, 1000));
        panel = p.SceneObject;
        var t = p.Transform;
        PanelKit.Paragraph(world, "Title", t, "Development host (F1)", 32, Color.White, new Vector2(0, 455), new Vector2(720, 50));
        callsText = PanelKit.Paragraph(world, "Calls", t, "", 22, new Color(0.8f, 0.9f, 1f, 1f), new Vector2(0, 170), new Vector2(720, 500), TextAlignment.UpperLeft);
        var blue = Color.FromBytes(33, 118, 210);
        // Push skips the host's Call, so these messages do not count as calls or enter its Recent
        // list.
        PanelKit.PlainButton(world, "luckyBagRainBtn", t, "Lucky bag rain", blue, new Vector2(-180, -160), new Vector2(340, 80), () => host.Push("callAcceptOperate", VOperate.LBR));
        PanelKit.PlainButton(world, "randomPropsBtn", t, "Random props", blue, new Vector2(180, -160), new Vector2(340, 80), () => host.Push("callAcceptOperate", VOperate.RP));
        PanelKit.PlainButton(world, "autoVideoBtn", t, "SetAutoVideoAd 30", blue, new Vector2(-180, -260), new Vector2(340, 80), () => host.Push("SetAutoVideoAd", "30"));
        // Steps success, fail, ask and round again. The host reads the setting when a video
        // starts, so a press during a video affects only later ones.
        var video = PanelKit.PlainButton(world, "videoAnswerBtn", t, "", Color.FromBytes(120, 80, 200), new Vector2(180, -260), new Vector2(340, 80), host.CycleVideoAnswer);
        // The button is made with an empty caption; its Text is kept here so that the caption can
        // be filled in afterwards.
        videoLabel = video.SceneObject.GetComponentInChildren<Text>()!;
        var green = Color.FromBytes(46, 140, 90);
        // Each press sends the next of five layouts, 3, 7, 8, 6, 5, so the sixth press sends 3
        // again.
        PanelKit.PlainButton(world, "nativeAdBtn", t, "Sample native ad", green, new Vector2(-180, -360), new Vector2(340, 80), host.SendSampleNative);
        PanelKit.PlainButton(world, "iconAdBtn", t, "Sample icon ad", green, new Vector2(180, -360), new Vector2(340, 80), host.SendSampleIcon);
        // The spelling is part of the message name; changing it would send a different message.
        PanelKit.PlainButton(world, "hideNativeBtn", t, "hideNavite", green, new Vector2(-180, -450), new Vector2(340, 70), () => host.Push("hideNavite", ""));
        PanelKit.PlainButton(world, "hideIconBtn", t, "hideIconNavite", green, new Vector2(180, -450), new Vector2(340, 70), () => host.Push("hideIconNavite", ""));
        panel.SetActive(false);
    }
}
