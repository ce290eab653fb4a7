/*
 * Builds the scenery of a level whose ground and three track points reach up to float.MaxValue,
 * and checks that the number of objects made stays under a fixed ceiling.
 */
using Parkline.Game.Gameplay.Levels;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.Gameplay;

public sealed class SceneryBoundsTests
{
    [Theory]
    [InlineData(1e5f)]
    [InlineData(3e7f)] // past the size where adding a few metres to a float no longer moves it
    [InlineData(float.MaxValue)]
    public void Track_points_far_apart_make_a_bounded_number_of_scenery_pieces(float far)
    {
        var world = new World();
        var root = world.CreateObject("Level");
        var file = new LevelFile
        {
            Ground = new BoxEntry { Width = far, Length = far },
            Track = [new TrackPoint { X = 0, Z = 0 }, new TrackPoint { X = 0, Z = far }, new TrackPoint { X = far, Z = far }],
        };

        Looks.Scenery(world, root.Transform, file);

        // Children.Count covers direct children of the level root. Zero pieces also pass, so this
        // guards against too many objects and not against missing ones.
        var pieces = root.Transform.Children.Count;
        Assert.InRange(pieces, 0, 3 * Looks.MaxPiecesOfAKind);
    }
}
