namespace Parkline.Game.UI;

public sealed partial class UIManager
{
    /// <summary>
    /// The short class names of every panel whose template is registered ("UI/" + name, not the
    /// canvas and not the sub-folders of other templates), in ordinal order. Testing and developer
    /// tools list and open panels through it, so a newly registered panel appears there by itself.
    /// </summary>
    public static List<string> PanelNames(World world)
    {
        var names = new List<string>();
        foreach (var path in world.Resources.PathsUnder(PanelPathPrefix))
        {
            if (path == CanvasPath || path.IndexOf('/', PanelPathPrefix.Length) >= 0)
                continue;
            names.Add(path[PanelPathPrefix.Length..]);
        }

        return names;
    }

    /// <summary>True when a panel template named <paramref name="name"/> is registered.</summary>
    public static bool HasPanel(World world, string name) =>
        name.Length > 0 && name.IndexOf('/', StringComparison.Ordinal) < 0 && PanelPathPrefix + name != CanvasPath
        && world.Resources.Contains(PanelPathPrefix + name);
}
