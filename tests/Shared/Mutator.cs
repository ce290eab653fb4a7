using System.Globalization;
using System.Text;

namespace Parkline.Tests.Shared;

/// <summary>
/// A seeded source of hostile text for the fuzz tests: random characters, seed texts with a few
/// edits (cuts, inserted fragments, changed characters), and splices of fragments and seeds.
/// How many inputs a fuzz test feeds comes from PARKLINE_FUZZ_INPUTS (a long run sets it high).
/// </summary>
internal sealed class Mutator(Random random, string[] seeds, string[] fragments)
{
    public static readonly string[] JsonFragments =
        ["{", "}", "[", "]", "\"", ":", ",", "_", "_VTL_", "true", "false", "null", "-1", "1e309", "NaN", "99999999999", "\\u0000", "\uD800", "ñ", "中", "0", "=", "/", "\r", "\n"];

    /// <summary>The number of inputs a fuzz test feeds: <paramref name="inSuite"/>, or PARKLINE_FUZZ_INPUTS when set.</summary>
    public static int Inputs(int inSuite) =>
        int.TryParse(Environment.GetEnvironmentVariable("PARKLINE_FUZZ_INPUTS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : inSuite;

    /// <summary>True when a long run was asked for (PARKLINE_FUZZ_INPUTS set): time budgets then give way to the input count.</summary>
    public static bool LongRun => Inputs(0) > 0;

    public string Next() => random.Next(3) switch
    {
        0 => RandomText(),
        1 => Mutate(seeds[random.Next(seeds.Length)]),
        _ => Splice(),
    };

    public string RandomText()
    {
        var sb = new StringBuilder();
        var n = random.Next(0, 40);
        for (var i = 0; i < n; i++)
            sb.Append((char)random.Next(1, 0x3000));
        return sb.ToString();
    }

    public string Mutate(string seed)
    {
        var sb = new StringBuilder(seed);
        var edits = random.Next(1, 4);
        for (var e = 0; e < edits; e++)
        {
            var at = sb.Length == 0 ? 0 : random.Next(sb.Length);
            switch (random.Next(3))
            {
                case 0 when sb.Length > 0:
                    sb.Remove(at, Math.Min(sb.Length - at, random.Next(1, 5)));
                    break;
                case 1:
                    sb.Insert(at, fragments[random.Next(fragments.Length)]);
                    break;
                default:
                    if (sb.Length > 0)
                        sb[at] = (char)random.Next(32, 127);
                    break;
            }
        }

        return sb.ToString();
    }

    public string Splice()
    {
        var sb = new StringBuilder();
        var n = random.Next(1, 8);
        for (var i = 0; i < n; i++)
            sb.Append(random.Next(2) == 0 ? fragments[random.Next(fragments.Length)] : seeds[random.Next(seeds.Length)]);
        return sb.ToString();
    }
}
