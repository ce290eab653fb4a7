/*
 * Enforces the layering on the compiled game assembly instead of its source text.
 * NamespaceGraph.Build supplies the edges once, in a static field the tests share, and Uses
 * narrows them to the game's own namespaces. LayerOf turns a namespace into a row number of Layers
 * for the placement and direction checks, while Reaches searches the graph for the loop check. A
 * new top-level namespace therefore needs an entry in Layers before the tests pass.
 */
namespace Parkline.Game.Tests.Architecture;

/// <summary>
/// The game's namespaces form layers that point one way: a namespace uses only its own layer and
/// the layers below it, and no two namespaces use each other, directly or round a loop.
/// </summary>
public class LayerTests
{
    /// <summary>Top to bottom; a namespace belongs to the layer of its longest listed prefix.</summary>
    private static readonly string[][] Layers =
    [
        ["Flow", "DevHost"],
        ["UI", "Gameplay"],
        ["Profile", "Bridge", "Audio", "Input", ""],
        ["Content", "Lang"],
    ];

    private static readonly Dictionary<string, Dictionary<string, string>> Graph = NamespaceGraph.Build(typeof(GameOptions).Assembly);

    [Fact]
    public void Every_namespace_of_the_game_has_a_layer()
    {
        var unplaced = Graph.Keys.Where(n => n.StartsWith("Parkline.Game", StringComparison.Ordinal) && LayerOf(n) < 0).ToList();
        Assert.True(unplaced.Count == 0, "no layer for: " + string.Join(", ", unplaced));
    }

    /// <summary>
    /// Row 0 is the top, so a smaller number means a higher layer. Uses within one layer pass here
    /// and are left to the loop test.
    /// </summary>
    [Fact]
    public void No_namespace_uses_one_in_a_layer_above_it()
    {
        var upward = Uses().Where(u => LayerOf(u.To) < LayerOf(u.From)).Select(u => $"{u.From} -> {u.To} ({u.Example})").ToList();
        Assert.True(upward.Count == 0, "uses a layer above:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void No_namespaces_use_each_other_round_a_loop()
    {
        // An edge is part of a loop exactly when its target leads back to its source, so a loop is
        // reported once for each edge on it.
        var loops = Uses().Where(u => Reaches(u.To, u.From)).Select(u => $"{u.From} -> {u.To} ({u.Example}), and {u.To} leads back").ToList();
        Assert.True(loops.Count == 0, "namespaces in a loop:\n" + string.Join("\n", loops));
    }

    /// <summary>
    /// Guards the other tests: if method bodies were no longer read, edges would vanish and the
    /// layer rules would pass without checking them.
    /// </summary>
    [Fact]
    public void The_graph_sees_uses_inside_method_bodies()
    {
        // The flow's bootstrap names the templates only inside its body.
        Assert.Contains("Parkline.Game.UI.Templates", Graph["Parkline.Game.Flow"].Keys);
        Assert.Contains("Parkline.Game.Content.UI", Graph["Parkline.Game.Bridge"].Keys);
    }

    private static IEnumerable<(string From, string To, string Example)> Uses() =>
        Graph.Where(g => g.Key.StartsWith("Parkline.Game", StringComparison.Ordinal))
            .SelectMany(g => g.Value.Where(v => v.Key.StartsWith("Parkline.Game", StringComparison.Ordinal)).Select(v => (g.Key, v.Key, v.Value)));

    /// <summary>
    /// Depth-first search with its own stack. The seen set makes it end on cyclic graphs, and a
    /// namespace missing from the graph is a dead end.
    /// </summary>
    private static bool Reaches(string from, string target)
    {
        var seen = new HashSet<string>();
        var todo = new Stack<string>([from]);
        while (todo.TryPop(out var at))
        {
            if (at == target)
                return true;
            if (seen.Add(at) && Graph.TryGetValue(at, out var next))
            {
                foreach (var n in next.Keys)
                    todo.Push(n);
            }
        }

        return false;
    }

    /// <summary>
    /// Returns the row of the longest matching prefix, or -1 for no match.
    /// "Parkline.Game.Content.UI" becomes "Content.UI", which matches "Content" but not "UI", since
    /// prefixes count from the start and end at a dot; its row is 3. The empty prefix matches only
    /// the root namespace, so it cannot catch unplaced ones.
    /// </summary>
    private static int LayerOf(string ns)
    {
        var rest = ns == "Parkline.Game" ? "" : ns.StartsWith("Parkline.Game.", StringComparison.Ordinal) ? ns["Parkline.Game.".Length..] : null;
        if (rest is null)
            return -1;
        var best = (Layer: -1, Length: -1);
        for (var layer = 0; layer < Layers.Length; layer++)
        {
            foreach (var prefix in Layers[layer])
            {
                var matches = prefix.Length == 0 ? rest.Length == 0 : rest == prefix || rest.StartsWith(prefix + ".", StringComparison.Ordinal);
                if (matches && prefix.Length > best.Length)
                    best = (layer, prefix.Length);
            }
        }

        return best.Layer;
    }
}
