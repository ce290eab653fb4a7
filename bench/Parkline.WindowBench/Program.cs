using System.Globalization;
using Parkline.WindowBench;

// The window benchmark: the game next to a bare Raylib-cs program (the floor) in the same run.
//   dotnet run -c Release --project bench/Parkline.WindowBench [-- --quick] [--keep]   (under Xvfb when no display; --keep leaves the runs' files)
//   ... floor [--items GAME.json | --rects R --texts T] --frames N [--fps F] [--msaa on|off] [--screenshot PNG] [--game-shader] --out FILE   (the floor alone)
if (args.Length > 0 && args[0] == "floor")
{
    string? Arg(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    int Int(string name, int fallback) => Arg(name) is { } s ? int.Parse(s, CultureInfo.InvariantCulture) : fallback;
    bool? msaa = Arg("--msaa") switch { "on" => true, "off" => false, _ => null };
    return Floor.Run(Int("--rects", 200), Int("--texts", 40), Int("--frames", 300), Arg("--out"), Arg("--items"), msaa, Int("--fps", 0), Arg("--screenshot"), args.Contains("--game-shader"));
}

return Orchestrator.Run(args.Contains("--quick"), args.Contains("--keep"));
