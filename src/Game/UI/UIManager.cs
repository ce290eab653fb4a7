using Parkline.Platform.Resources;

namespace Parkline.Game.UI;

/// <summary>
/// Creates panels on demand from their templates ("UI/" + class name) under the one root canvas
/// "UI/Canvas", keeps the live ones by short class name, brings a re-shown panel to the front and
/// destroys a panel once its hide animation has finished. The canvas survives scene loads.
/// </summary>
public sealed partial class UIManager
{
    public const string CanvasPath = "UI/Canvas";
    public const string PanelPathPrefix = "UI/";

    private static UIManager? instance;

    // Forgotten by every new world (see ProcessWide).
    static UIManager() => ProcessWide.Register(nameof(UIManager), Reset);

    private readonly World world;
    private readonly Dictionary<string, BasePanel> panelDic = new(StringComparer.Ordinal);
    private Transform? canvasTrans;

    private UIManager(World world)
    {
        this.world = world;
        canvasTrans = CreateCanvas();
    }

    /// <summary>The single manager of the running world, created (with its canvas) at first use.</summary>
    public static UIManager Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("no running world for the panel manager");
            if (instance is null || instance.world != world)
                instance = new UIManager(world);
            return instance;
        }
    }

    /// <summary>The root canvas every panel lives under; null when "UI/Canvas" is missing.</summary>
    public Transform? CanvasTrans => canvasTrans?.SceneObject.IsAlive() == true ? canvasTrans : null;

    /// <summary>Short class names of the live panels.</summary>
    public IReadOnlyCollection<string> LiveNames => panelDic.Keys;

    /// <summary>Forgets the manager (a new world in tests); its canvas goes with the old world.</summary>
    public static void Reset() => instance = null;

    private Transform? CreateCanvas()
    {
        var template = world.Resources.Load<Template>(CanvasPath);
        if (template is null)
        {
            world.Log.Error("没有找到 UI 根画布模板: " + CanvasPath);
            return null;
        }

        var canvas = world.Instantiate(template);
        world.KeepAcrossLoads(canvas);
        canvas.AddComponent<PadMenuFocus>();
        return canvas.Transform;
    }

    private Transform? Canvas()
    {
        // Missing or gone (a world whose canvas template came late, a destroyed canvas): look again.
        if (canvasTrans?.SceneObject.IsAlive() != true)
            canvasTrans = CreateCanvas();
        return canvasTrans;
    }
}
