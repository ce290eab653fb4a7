/*
 * Checks the wall layout computed from a track, a list of points with a width each. One test
 * compares edge lines with corner positions worked out by hand, the other counts the walls where
 * the width jumps.
 */
using System.Numerics;
using Parkline.Game.Gameplay.Levels;

namespace Parkline.Game.Tests.Gameplay;

public class TrackGeometryTests
{
    [Fact]
    public void Edges_of_a_right_turn_meet_at_the_corners_without_gaps()
    {
        TrackPoint[] track = [new() { X = 0, Z = 0, Width = 10 }, new() { X = 0, Z = 50, Width = 10 }, new() { X = 40, Z = 50, Width = 10 }];
        // Edges run along the middle of the wall, so the offset is half the road width plus half
        // the wall thickness.
        var half = 5f + (TrackGeometry.WallThickness / 2f);
        var left = TrackGeometry.Edge(track, -1f);
        var right = TrackGeometry.Edge(track, 1f);
        Near(left[0].To, left[1].From);
        // The road heads along +Z and then +X, so the left corner is the outer one, beyond z 50,
        // and the right corner the inner one, short of it.
        Near(new Vector2(-half, 50 + half), left[0].To);
        Near(new Vector2(half, 50 - half), right[0].To);
        Near(new Vector2(40, 50 - half), right[1].To);
    }

    [Fact]
    public void A_wider_car_park_after_a_road_is_closed_by_a_step_wall_and_open_sides_have_none()
    {
        TrackPoint[] narrow = [new() { X = 0, Z = 0, Width = 10 }, new() { X = 0, Z = 50, Width = 10 }, new() { X = 0, Z = 80, Width = 30 }];
        // Two sides of two pieces, two step walls, two end walls.
        Assert.Equal(8, TrackGeometry.Walls(narrow).Count);

        narrow[2].OpenRight = true;
        var walls = TrackGeometry.Walls(narrow);
        Assert.Equal(7, walls.Count);
        // The opened side would be a wall near x 15, centred at z 65 and 30 long.
        Assert.DoesNotContain(walls, w => w.X > 14f && w.Z > 60f && w.Length > 20f);
    }

    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, expected + " vs " + actual);
}
