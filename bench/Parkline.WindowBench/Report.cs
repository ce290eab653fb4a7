/*
 * Collects measured figures for the game and its floor, then gives them out as an aligned console
 * table and as a Markdown file. Row and Note only append to two lists, which Print and WriteReadme
 * read without changing, so the two outputs can come in either order but hold just what was added
 * before the call. They share the helpers that format cells, where NaN stands for a missing figure
 * and becomes an empty cell. Numbers use the invariant culture, so decimals keep their point
 * whatever the machine's locale.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Parkline.WindowBench;

/// <summary>Rows of game value, floor value, their ratio and the target ratio; printed, and written to bench/README.md.</summary>
public sealed class Report
{
    /// <summary>
    /// Rows come out in the order they were added. Floor and Target may be NaN when there is
    /// nothing to compare with.
    /// </summary>
    private readonly List<(string Name, double Game, double Floor, double Target)> rows = [];
    private readonly List<string> notes = [];

    public void Row(string name, double game, double floor, double target) => rows.Add((name, game, floor, target));

    public void Note(string text) => notes.Add(text);

    public void Print(TextWriter output)
    {
        // A negative width aligns left and a positive one right. A name over 52 characters is not
        // cut; it pushes the rest of its row to the right.
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-52} {1,10} {2,10} {3,8} {4,8}", "measure", "game", "floor", "ratio", "target"));
        // Floor, ratio and target arrive as finished strings so that a missing one can be blank;
        // the widths still pad them.
        foreach (var (name, game, floor, target) in rows)
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-52} {1,10:0.###} {2,10} {3,8} {4,8}", name, game, Number(floor), Ratio(game, floor), Goal(target)));
        foreach (var note in notes)
            output.WriteLine(note);
    }

    /// <summary>Writes the figures, the machine they were taken on and the command that takes them again.</summary>
    public void WriteReadme(string path, bool quick)
    {
        // Opening the writer truncates an existing file, so each call replaces the whole text. The
        // using declaration flushes and closes it on return.
        using var w = new StreamWriter(path);
        w.WriteLine("# Benchmarks");
        w.WriteLine();
        w.WriteLine("Written by the window benchmark at its last run (" + DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + " UTC" + (quick ? ", quick run" : "") + "). Take the figures again with:");
        w.WriteLine();
        w.WriteLine("```sh");
        w.WriteLine("dotnet run -c Release --project bench/Parkline.WindowBench");
        w.WriteLine("```");
        w.WriteLine();
        w.WriteLine("It runs the game beside a bare Raylib-cs program (the floor) doing the least work for the same");
        w.WriteLine("picture, one after the other, several times each, and reports medians. Each case is reached through");
        w.WriteLine("the game's own flow (hidden option `--bench-case`, consent stored): the main menu once it takes a");
        w.WriteLine("click, the level select and the daily sign-in opened from it, and levels 1 and 10 (the busiest)");
        w.WriteLine("started from the level select and played by their kept held-key drives while frames are measured.");
        w.WriteLine("The floor draws the game's last measured frame: the same solids (unit mesh, colour, model matrices,");
        w.WriteLine("camera) uploaded once and drawn group by group with `DrawMeshInstanced` and one plain lit shader,");
        w.WriteLine("then the same rounded rectangles, textured quads (a stand-in texture per picture, of its size, the");
        w.WriteLine("small ones on shared pages as the game lays them) and strings. It opens its window with the");
        w.WriteLine("multisampling the game chose. Machine: " + Machine() + ".");
        w.WriteLine("On a shared machine the figures move from run to run: compare the game with the floor of the same run.");
        w.WriteLine();
        w.WriteLine("| measure | game | floor | ratio | target |");
        // The trailing colons right-align the figures. This row needs as many cells as the header,
        // and the rows below follow the same five.
        w.WriteLine("| --- | ---: | ---: | ---: | ---: |");
        foreach (var (name, game, floor, target) in rows)
            w.WriteLine("| " + name + " | " + Number(game) + " | " + Number(floor) + " | " + Ratio(game, floor) + " | " + Goal(target) + " |");
        // The blank line makes each note a paragraph of its own; without it Markdown would join
        // neighbouring notes.
        foreach (var note in notes)
        {
            w.WriteLine();
            w.WriteLine(note);
        }

        w.WriteLine();
        w.WriteLine("work = frame time before presenting (game logic, layout, our drawing and the library's batching);");
        w.WriteLine("frame = work + handing over to GL and presenting. `--quick` takes fewer runs and frames.");
        w.WriteLine();
        w.WriteLine("The core benchmark (`dotnet run -c Release --project bench/Parkline.Bench`) prints frame costs");
        w.WriteLine("without a window: the level frames, level 1 with 0 to 1000 props, and allocations per frame.");
    }

    private static string Machine()
    {
        // The first "model name" line is enough, and ReadLines stops reading there. Splitting at
        // the first colon only keeps any later colon in the name. Without the file or such a line,
        // cpu stays null and the process architecture is used instead.
        var cpu = File.Exists("/proc/cpuinfo")
            ? File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal))?.Split(':', 2)[1].Trim()
            : null;
        return (cpu ?? RuntimeInformation.ProcessArchitecture.ToString()) + ", " + Environment.ProcessorCount + " cores, "
            + RuntimeInformation.OSDescription + ", .NET " + Environment.Version;
    }

    /// <summary>
    /// Up to three decimals, without trailing zeros: 2.50 gives "2.5" and 0.12345 gives "0.123".
    /// </summary>
    private static string Number(double v) => double.IsNaN(v) ? "" : v.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Game over floor, so 3 against 2 gives "1.50". A zero floor has no usable quotient and leaves
    /// the cell blank, as a missing one does.
    /// </summary>
    private static string Ratio(double game, double floor) =>
        double.IsNaN(floor) || floor == 0 ? "" : (game / floor).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The target is an upper limit on the ratio, so 1.5 shows as "&lt;= 1.50". It is only
    /// displayed, not compared with the ratio.
    /// </summary>
    private static string Goal(double target) => double.IsNaN(target) ? "" : "<= " + target.ToString("0.00", CultureInfo.InvariantCulture);
}
