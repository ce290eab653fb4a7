using Parkline.Platform.Host;
using Parkline.Platform.Resources;

namespace Parkline.Game.Bridge;

/// <summary>
/// The one receiver of the host's messages. It lives for the whole process, holds every callback
/// parked for a host answer and caches the channel configuration the host last sent.
/// </summary>
public sealed partial class ClientIdeMessage : Component, IHostMessageReceiver
{
    public const string PrivacyTemplatePath = "Prefabs/DPrivacyPolicy";
    public const string OperateTemplatePath = "Prefabs/VOperate";
    public const string AdCanvasTemplatePath = "Prefabs/AdCanvas";

    private bool duplicate;
    private Action<Scene>? sceneLoadedHandler;

    public Action<bool>? Action;
    public readonly Queue<Action<Picture?>?> ActionIMG = new();
    public readonly Queue<Action<ChannelObj>?> ActionCh = new();
    public readonly Queue<Action<RpkADInfo>?> ActionRpkAd = new();
    public readonly Queue<Action<bool>?> ActionBool = new();
    public Action<string>? ActionString;
    public Action<List<string>>? ActionAb;

    public Channel initChannel = Channel.Null;
    public string mail = "";
    public int AGE;
    public string SCIauthor = "";
    public string SCInumber = "";
    public bool showMail;
    public bool moreGames;
    public bool ysclBtn;
    public bool showAdIcon;
    public bool showLogout;
    public bool showExit;
    public bool showSideCard;
    public Platform platform = Platform.Null;
    public int safeSize;

    /// <summary>Design resolution of the UI.</summary>
    public int width = 1920;
    public int height = 1080;

    /// <summary>The main camera's orthographic size when the current scene finished loading.</summary>
    public static float OldorthographicSize;

    // Forgotten by every new world (see ProcessWide).
    static ClientIdeMessage() => ProcessWide.Register(nameof(ClientIdeMessage), () =>
        {
            ResetInstance();
            OldorthographicSize = 0f;
        });

    /// <summary>The one live receiver of the process.</summary>
    public static ClientIdeMessage? Instance { get; private set; }

    /// <summary>The operation component created as a child at start-up.</summary>
    public VOperateFunction? Operation { get; private set; }

    /// <summary>The privacy text view created as a child at start-up.</summary>
    public SceneObject? PrivacyView { get; private set; }

    /// <summary>The receiver of <paramref name="world"/>: the registered one, else the first active one in the loaded scenes.</summary>
    public static ClientIdeMessage? Locate(World world)
    {
        if (Instance.IsAlive() && Instance!.World == world && Instance.IsActiveAndEnabled)
            return Instance;
        return world.FindComponent<ClientIdeMessage>();
    }

    /// <summary>Forgets the process-wide receiver (a fresh world in tests).</summary>
    internal static void ResetInstance()
    {
        Instance = null;
        OldorthographicSize = 0f;
    }

    protected override void OnCreated()
    {
        if (Instance.IsAlive() && Instance != this && Instance!.World == World)
        {
            duplicate = true;
            Log.Info("销毁自身");
            Destroy(SceneObject);
            return;
        }

        Log.Info("赋值自身instance");
        Instance = this;
        World.KeepAcrossLoads(SceneObject);
        World.Host.Receiver = this;
        CreatePrivacyView();
        CreateOperation();
        ResetConfiguration();
        ClientIdeSystem.Control(ClientIde.Ready);
    }

    protected override void OnFirstFrame()
    {
        if (duplicate)
            return;
        sceneLoadedHandler = _ => OnSceneLoaded();
        World.Scenes.SceneLoaded += sceneLoadedHandler;
    }

    protected override void OnDestroyed()
    {
        if (sceneLoadedHandler is not null)
            World.Scenes.SceneLoaded -= sceneLoadedHandler;
        if (duplicate)
            return;
        if (Instance == this)
            Instance = null;
        if (World.Host.Receiver == this)
            World.Host.Receiver = null;
    }

    /// <summary>Puts the cached configuration back to its start values.</summary>
    public void ResetConfiguration()
    {
        initChannel = Channel.Null;
        showMail = false;
        moreGames = false;
        ysclBtn = false;
        showAdIcon = false;
        showLogout = false;
        showSideCard = false;
        platform = Platform.Null;
        safeSize = 0;
        mail = "";
    }

    private void CreatePrivacyView()
    {
        if (!PrivacyView.IsAlive() && InstantiateOwn(PrivacyTemplatePath, "没有添加隐私政策UI!") is { } made)
            PrivacyView = made;
    }

    private void CreateOperation()
    {
        if (Operation.IsAlive() || InstantiateOwn(OperateTemplatePath, "没有添加运营组件预制体!") is not { } made)
            return;
        Operation = made.GetComponentInChildren<VOperateFunction>(includeInactive: true);
        if (Operation is null)
            Log.Error("运营组件预制体缺少 VOperateFunction");
    }

    /// <summary>Places the registered template under this object; logs <paramref name="missing"/> when there is none.</summary>
    private SceneObject? InstantiateOwn(string path, string missing)
    {
        var template = World.Resources.Load<Template>(path);
        if (template is not null)
            return World.Instantiate(template, Transform);
        Log.Error(missing);
        return null;
    }
}
