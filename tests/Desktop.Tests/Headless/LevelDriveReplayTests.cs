using Parkline.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Parkline.Desktop.Tests.Headless;

/// <summary>
/// Each level's kept drive, played from the level select through the driver's key command in the
/// real game, wins at every one of the six start phases with a fifth of the level's time left.
/// </summary>
public class LevelDriveReplayTests(ITestOutputHelper output)
{
    public static TheoryData<int> AllLevels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_kept_drive_wins_at_every_start_phase_with_a_fifth_of_the_time_left(int level)
    {
        var results = DriveReplay.Phases.AsParallel().AsOrdered().WithDegreeOfParallelism(DriveReplay.Phases.Length)
            .Select(phase => DriveReplay.Run(level, phase)).ToList();

        foreach (var r in results)
            output.WriteLine(r.ToString());
        Assert.All(results, r => Assert.True(r.Won && r.ShareLeft >= 0.2, r.ToString()));
    }
}
