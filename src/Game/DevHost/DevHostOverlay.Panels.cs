using Parkline.Game.Bridge;
using Parkline.Game.UI;

namespace Parkline.Game.DevHost;

// The F1 list of every panel the game has a template for; a button opens its panel through the
// panel manager. The list is rebuilt whenever the registered templates change, so a panel added
// later appears without touching this file.
public sealed partial class DevHostOverlay
{
    private const int PanelColumns = 2;
    private static readonly Vector2 PanelListSize = new(660, 1000);

    private SceneObject panelList = null!;
    private Transform panelButtons = null!;
    private readonly List<string> listedPanels = [];

    /// <summary>The list of panels shown beside the developer panel.</summary>
    public SceneObject PanelList => panelList;

    private void BuildPanelList(Transform root)
    {
        var p = PanelKit.Plate(World, "PanelList", root, new Color(0.05f, 0.06f, 0.08f, 0.88f), Vector2.Zero, PanelListSize, 16);
        p.LayoutRect.Set(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-350, 0), PanelListSize);
        panelList = p.SceneObject;
        PanelKit.Paragraph(World, "Title", p.Transform, "Panels", 32, Color.White, new Vector2(0, 455), new Vector2(620, 50));
        panelButtons = PanelKit.Stretch(World, "Panels", p.Transform).Transform;
        panelList.SetActive(false);
    }

    private void RefreshPanelList()
    {
        var names = UIManager.PanelNames(World);
        if (names.SequenceEqual(listedPanels))
            return;
        listedPanels.Clear();
        listedPanels.AddRange(names);
        foreach (var child in panelButtons.Children.ToList())
            World.Destroy(child.SceneObject);
        var rows = Math.Max(1, (names.Count + PanelColumns - 1) / PanelColumns);
        var step = MathF.Min(64f, 880f / rows);
        var colour = Color.FromBytes(60, 140, 90);
        for (var i = 0; i < names.Count; i++)
        {
            var name = names[i];
            var position = new Vector2(((i % PanelColumns) - 0.5f) * 310f, 400f - ((i / PanelColumns) * step) - (step / 2f));
            PanelKit.PlainButton(World, name, panelButtons, name, colour, position, new Vector2(300, step - 8f), () => OpenPanel(name));
        }
    }

    private void OpenPanel(string name)
    {
        UIManager.Instance.ShowPanel(name);
        SetPanelsShown(false);
    }

    private void SetPanelsShown(bool shown)
    {
        panel.SetActive(shown);
        panelList.SetActive(shown);
        if (shown)
            RefreshPanelList();
    }
}
