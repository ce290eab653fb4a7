using Parkline.Platform.Resources;

namespace Parkline.Game.UI;

public sealed partial class UIManager
{
    /// <summary>Shows the panel of class <typeparamref name="T"/>: the live one brought to the front, or a new one from its template.</summary>
    public T? ShowPanel<T>()
        where T : BasePanel => ShowPanel(typeof(T).Name) as T;

    /// <summary>
    /// Shows a panel by its short class name, for screens whose class the caller cannot name yet:
    /// without a template, the platform's error is logged and nothing else happens.
    /// </summary>
    public BasePanel? ShowPanel(string name)
    {
        if (TryLive(name, out var panel))
        {
            world.Log.Info("显示");
            panel.Transform.SetAsLastSibling();
            panel.CancelHide();
            panel.ShowPanel();
            return panel;
        }

        var made = Create(name);
        made?.ShowPanel();
        return made;
    }

    /// <summary>The live panel of class <typeparamref name="T"/> unchanged, or a new one created hidden. Never shows anything.</summary>
    public T? GetPanel<T>()
        where T : BasePanel => GetPanel(typeof(T).Name) as T;

    /// <summary>The live panel of that short class name, or a new one created hidden.</summary>
    public BasePanel? GetPanel(string name)
    {
        if (TryLive(name, out var live))
            return live;
        var made = Create(name);
        if (made is null)
            return null;
        made.Transform.SetAsLastSibling();
        made.SceneObject.SetActive(false);
        return made;
    }

    /// <summary>Hides the live panel of class <typeparamref name="T"/>, if any; it is destroyed and unregistered once its fade-out has finished.</summary>
    public void HidePanel<T>()
        where T : BasePanel => HidePanel(typeof(T).Name);

    /// <summary>Hides the live panel of that short class name, if any.</summary>
    public void HidePanel(string name)
    {
        if (!TryLive(name, out var panel))
            return;
        panel.HidePanel(() => Remove(name, panel));
    }

    /// <summary>True while a panel of class <typeparamref name="T"/> is registered (shown, hidden or fading out).</summary>
    public bool IsLive<T>()
        where T : BasePanel => TryLive(typeof(T).Name, out _);

    private BasePanel? Create(string name)
    {
        var path = PanelPathPrefix + name;
        var template = world.Resources.Load<Template>(path);
        if (template is null)
        {
            world.Log.Error("ArgumentException: The Object you want to instantiate is null. (" + path + ")");
            return null;
        }

        var obj = world.Instantiate(template, Canvas());
        var panel = obj.GetComponent<BasePanel>();
        if (panel is null || panel.GetType().Name != name)
        {
            world.Log.Error("面板模板 " + path + " 缺少组件 " + name);
            world.Destroy(obj);
            return null;
        }

        panelDic[name] = panel;
        return panel;
    }

    private void Remove(string name, BasePanel panel)
    {
        if (panel.Removed)
            return;
        panel.Removed = true;
        world.Log.Info("删除面板");
        if (panelDic.TryGetValue(name, out var registered) && registered == panel)
            panelDic.Remove(name);
        if (panel.SceneObject.IsAlive())
            world.Destroy(panel.SceneObject);
    }

    // A panel whose object was destroyed behind the manager's back counts as not live.
    private bool TryLive(string name, out BasePanel panel)
    {
        if (panelDic.TryGetValue(name, out panel!))
        {
            if (panel.IsAlive() && !panel.Removed)
                return true;
            panelDic.Remove(name);
        }

        panel = null!;
        return false;
    }
}
