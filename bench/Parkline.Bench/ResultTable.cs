/*
 * Collects result rows and prints them as one aligned table, scaling each time to a readable unit
 * and dividing it by the floor given at construction.
 */
namespace Parkline.Bench;

/// <summary>The printed results: time per call, its ratio to the floor, and bytes allocated per frame.</summary>
internal sealed class ResultTable(double floorNanos)
{
    private readonly List<(string Name, double Nanos, double? Bytes)> rows = [];

    public void Add(string name, double nanos, double? bytes) => rows.Add((name, nanos, bytes));

    /// <summary>
    /// Needs at least one added row, because Max throws on an empty list.
    /// </summary>
    public void Print()
    {
        var width = rows.Max(r => r.Name.Length);
        Console.WriteLine();
        Console.WriteLine($"{"case".PadRight(width)}  {"time",12}  {"x floor",9}  {"bytes/frame",11}");
        // 38 is the three fixed columns, 12 + 9 + 11, plus three gaps of 2.
        Console.WriteLine(new string('-', width + 38));
        foreach (var (name, nanos, bytes) in rows)
            Console.WriteLine($"{name.PadRight(width)}  {Time(nanos),12}  {Ratio(nanos / floorNanos),9}  {(bytes is { } b ? b.ToString("0.#") : "-"),11}");
        Console.WriteLine();
    }

    /// <summary>
    /// Two decimals would show a ratio such as 0.004 as 0.
    /// </summary>
    private static string Ratio(double r) => r < 0.01 ? "<0.01" : r.ToString("0.##");

    private static string Time(double nanos) => nanos switch
    {
        < 1_000 => $"{nanos:0.0} ns",
        < 1_000_000 => $"{nanos / 1_000:0.0} us",
        _ => $"{nanos / 1_000_000:0.00} ms",
    };
}
