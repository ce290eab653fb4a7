using System.Globalization;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Headless;

public sealed class SoakTests
{
    private const long MiB = 1024 * 1024;

    /// <summary>
    /// Rounds of menu, reward screens and levels won by their kept drives: nothing the game holds
    /// grows from round to round. The suite plays a short stretch of three levels; PARKLINE_SOAK_MINUTES=30
    /// plays every level for half an hour of game time.
    /// </summary>
    [Fact]
    public void Rounds_of_play_leave_nothing_behind()
    {
        var minutes = double.TryParse(Environment.GetEnvironmentVariable("PARKLINE_SOAK_MINUTES"), NumberStyles.Float, CultureInfo.InvariantCulture, out var m) ? m : 0;
        var rounds = minutes > 0 ? Soak.Run(minutes) : Soak.Run(0, [1, 2, 4]);
        var report = string.Join("\n", rounds);

        Assert.True(rounds.Count >= 3, report);
        var first = rounds[1];
        var last = rounds[^1];
        Assert.True(last.Objects <= first.Objects + 2, "objects grow\n" + report);
        Assert.True(last.Tweens <= first.Tweens + 2, "tweens grow\n" + report);
        Assert.True(last.Sounds <= first.Sounds + 2, "sounds grow\n" + report);
        Assert.True(last.HostCallbacks <= first.HostCallbacks, "parked host answers grow\n" + report);
        Assert.True(last.ManagedBytes <= first.ManagedBytes + (8 * MiB), "managed memory grows\n" + report);
        Assert.True(last.ResidentBytes <= first.ResidentBytes + (24 * MiB), "resident memory grows\n" + report);
        Console.WriteLine(report);
    }
}
