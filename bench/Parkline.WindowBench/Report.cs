using System.Globalization;

namespace Parkline.WindowBench;

/// <summary>Rows of game value, floor value, their ratio and the target ratio.</summary>
public sealed class Report
{
    private readonly List<(string Name, double Game, double Floor, double Target)> rows = [];

    public void Row(string name, double game, double floor, double target) => rows.Add((name, game, floor, target));

    public void Print(TextWriter output)
    {
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-52} {1,10} {2,10} {3,8} {4,8}", "measure", "game", "floor", "ratio", "target"));
        foreach (var (name, game, floor, target) in rows)
        {
            var ratio = double.IsNaN(floor) || floor == 0 ? "" : (game / floor).ToString("0.00", CultureInfo.InvariantCulture);
            var goal = double.IsNaN(target) ? "" : "<= " + target.ToString("0.0", CultureInfo.InvariantCulture);
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-52} {1,10:0.###} {2,10} {3,8} {4,8}", name, game, double.IsNaN(floor) ? "" : floor.ToString("0.###", CultureInfo.InvariantCulture), ratio, goal));
        }
    }
}
