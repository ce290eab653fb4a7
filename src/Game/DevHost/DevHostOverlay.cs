using System.Numerics;
using Parkline.Game.Bridge;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Game.DevHost;

/// <summary>
/// Draws what the development host would show on a phone: toasts for 2 s, the "watch / skip"
/// prompt of a rewarded video, and (F1) a developer panel with the latest host calls and buttons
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
    private SceneObject prompt = null!;
    private Text promptText = null!;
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
            var canvas = UiKit.Canvas(world, "DevHostOverlay", SortOrder, new Vector2(1920, 1080), 1f);
            world.KeepAcrossLoads(canvas.SceneObject);
            var overlay = canvas.SceneObject.AddComponent<DevHostOverlay>();
            overlay.host = host;
            overlay.Build(world, canvas.Transform);
            return overlay;
        }
    }

    private void Build(World world, Transform root)
    {
        var toast = UiKit.Panel(world, "Toast", root, new Color(0f, 0f, 0f, 0.75f), new Vector2(0, -380), new Vector2(1000, 90), 30);
        toastView = toast.SceneObject;
        toastText = UiKit.Label(world, "Text", toast.Transform, "", 34, Color.White, Vector2.Zero, new Vector2(960, 80));
        toastView.SetActive(false);

        var p = UiKit.Panel(world, "VideoPrompt", root, new Color(0.08f, 0.08f, 0.1f, 0.92f), Vector2.Zero, new Vector2(760, 360), 28);
        prompt = p.SceneObject;
        promptText = UiKit.Label(world, "Text", p.Transform, "", 36, Color.White, new Vector2(0, 70), new Vector2(700, 160));
        UiKit.Button(world, "skipBtn", p.Transform, "Skip", UiKit.Rgb(150, 156, 166), new Vector2(-170, -110), new Vector2(260, 84), () => host.AnswerPrompt(false));
        UiKit.Button(world, "watchBtn", p.Transform, "Watch", UiKit.Rgb(46, 164, 79), new Vector2(170, -110), new Vector2(260, 84), () => host.AnswerPrompt(true));
        prompt.SetActive(false);

        BuildPanel(world, root);
        BuildPanelList(root);
    }

    private void BuildPanel(World world, Transform root)
    {
        var p = UiKit.Panel(world, "DevPanel", root, new Color(0.05f, 0.06f, 0.08f, 0.88f), Vector2.Zero, new Vector2(760, 1000), 16);
        p.LayoutRect.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(400, 0), new Vector2(760, 1000));
        panel = p.SceneObject;
        var t = p.Transform;
        UiKit.Label(world, "Title", t, "Development host (F1)", 32, Color.White, new Vector2(0, 455), new Vector2(720, 50));
        callsText = UiKit.Label(world, "Calls", t, "", 22, new Color(0.8f, 0.9f, 1f, 1f), new Vector2(0, 170), new Vector2(720, 500), TextAlignment.UpperLeft);
        var blue = UiKit.Rgb(33, 118, 210);
        UiKit.Button(world, "luckyBagRainBtn", t, "Lucky bag rain", blue, new Vector2(-180, -160), new Vector2(340, 80), () => host.Push("callAcceptOperate", VOperate.LBR));
        UiKit.Button(world, "randomPropsBtn", t, "Random props", blue, new Vector2(180, -160), new Vector2(340, 80), () => host.Push("callAcceptOperate", VOperate.RP));
        UiKit.Button(world, "autoVideoBtn", t, "SetAutoVideoAd 30", blue, new Vector2(-180, -260), new Vector2(340, 80), () => host.Push("SetAutoVideoAd", "30"));
        var video = UiKit.Button(world, "videoAnswerBtn", t, "", UiKit.Rgb(120, 80, 200), new Vector2(180, -260), new Vector2(340, 80), host.CycleVideoAnswer);
        videoLabel = video.SceneObject.GetComponentInChildren<Text>()!;
        panel.SetActive(false);
    }
}
