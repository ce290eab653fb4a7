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

    /// <summary>
    /// Level 1 in vehicle 1 at every phase; with PARKLINE_EVERY_VEHICLE=1 every level in every
    /// garage vehicle once (the check to run by hand after a change to the vehicles).
    /// </summary>
    public static TheoryData<int, int> Vehicles()
    {
        var data = new TheoryData<int, int>();
        if (Environment.GetEnvironmentVariable("PARKLINE_EVERY_VEHICLE") != "1")
        {
            data.Add(1, 1);
            return data;
        }

        for (var level = 1; level <= 10; level++)
        {
            for (var vehicle = 1; vehicle < Parkline.Game.Gameplay.Vehicle.CarCatalog.Count; vehicle++)
                data.Add(level, vehicle);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void A_garage_vehicle_wins_the_kept_drive_as_the_default_car_does(int level, int vehicle)
    {
        var phases = Environment.GetEnvironmentVariable("PARKLINE_EVERY_VEHICLE") == "1" ? [0] : DriveReplay.Phases;
        var results = phases.AsParallel().AsOrdered().WithDegreeOfParallelism(phases.Length)
            .Select(phase => DriveReplay.Run(level, phase, vehicle: vehicle)).ToList();

        foreach (var r in results)
            output.WriteLine("vehicle " + vehicle + ", " + r);
        Assert.All(results, r => Assert.True(r.Won && r.ShareLeft >= 0.2, "vehicle " + vehicle + ", " + r));
    }
}
