using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>
/// The base of every screen: a fade-in with a popping form when shown, a slide-down fade-out when
/// hidden (then deactivation and a callback), an optional pop-in of listed buttons that then
/// pulse, and the horizontal safe inset the host sends with its channel configuration.
/// </summary>
public abstract partial class BasePanel : Component
{
    /// <summary>Enables the pop-in of <see cref="buttons"/>.</summary>
    public bool OpenButtnAnime;

    /// <summary>Seconds of each button's pop-in.</summary>
    public float fadeTime = 1f;

    /// <summary>The visible body that the animations move and scale and the safe inset narrows.</summary>
    public LayoutRect? formTransForm;

    /// <summary>The buttons that pop in.</summary>
    public List<SceneObject> buttons = [];

    /// <summary>Group opacity of the root's first child.</summary>
    public GroupOpacity? canvasGroup;

    /// <summary>Group opacity of the panel root.</summary>
    public GroupOpacity? panelCanvasGroup;

    /// <summary>The last safe inset received from the host, in layout units.</summary>
    public int width;

    /// <summary>Runs once the fade-out has finished.</summary>
    public Action? hideCellBack;

    /// <summary>Set once the manager has destroyed and unregistered this panel.</summary>
    internal bool Removed { get; set; }

    /// <summary>Each panel wires its buttons and fills its views here, on its first active frame.</summary>
    public abstract void Init();

    /// <summary>Shows the panel; the default fades it in.</summary>
    public virtual void ShowPanel() => PanelFadeIn();

    /// <summary>Hides the panel; the default fades it out, then deactivates it and runs <paramref name="callback"/>.</summary>
    public virtual void HidePanel(Action? callback)
    {
        PanelFadeOut();
        hideCellBack = callback;
    }

    protected override void OnCreated()
    {
        panelCanvasGroup = GetComponent<GroupOpacity>() ?? AddComponent<GroupOpacity>();
        if (Transform.ChildCount > 0)
        {
            var first = Transform.GetChild(0).SceneObject;
            canvasGroup = first.GetComponent<GroupOpacity>() ?? first.AddComponent<GroupOpacity>();
        }
        else
            Log.Error(SceneObject.Name + " 面板模板没有子物体, 无法淡入淡出");

        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj channel) => ApplySafeInset(channel));
    }

    /// <summary>The first-frame hook: set-up, then the button pop-in.</summary>
    protected override void OnFirstFrame()
    {
        Init();
        ButtonsAnime();
    }

    protected override void OnDestroyed() => KillTweens();

    // The answer may come long after the request; a panel destroyed meanwhile ignores it.
    private void ApplySafeInset(ChannelObj channel)
    {
        if (!this.IsAlive())
            return;
        width = channel.safeSize;
        if (!formTransForm.IsAlive())
            return;
        formTransForm!.OffsetMin = new System.Numerics.Vector2(channel.safeSize, 0f);
        formTransForm.OffsetMax = new System.Numerics.Vector2(-channel.safeSize, 0f);
    }
}
