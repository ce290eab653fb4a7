/*
 * Builds the worlds for the empty and busy frame cases and steps them before handing them over, so
 * start-up work stays out of the measurements. It also holds the frame length the benchmarks step
 * by.
 */
using System.Numerics;
using Parkline.Platform.Runtime;
using Parkline.Platform.Tweens;

namespace Parkline.Bench;

/// <summary>The worlds the frame benchmarks run.</summary>
internal static class Scenes
{
    public const double Frame = 1.0 / 60.0;

    /// <summary>A world with nothing in it.</summary>
    public static World Empty()
    {
        var world = new World();
        world.StepFrames(10);
        return world;
    }

    /// <summary>A world with <paramref name="objects"/> busy objects and <paramref name="tweens"/> endless tweens, warmed up.</summary>
    public static World Busy(int objects, int tweens)
    {
        var world = new World();
        var root = world.CreateObject("root");
        var all = new List<Parkline.Platform.Scenes.SceneObject>(objects);
        for (var i = 0; i < objects; i++)
        {
            // Every fifth object sits at the top level and the others under root, so the scene
            // mixes both depths.
            var obj = world.CreateObject("busy " + i, i % 5 == 0 ? null : root.Transform);
            obj.Transform.LocalPosition = new Vector3(i % 25, 0f, i / 25);
            obj.AddComponent<Busy>().Speed = 1f + (i % 7);
            all.Add(obj);
        }

        var sink = 0f;
        for (var i = 0; i < tweens; i++)
        {
            // Durations run from 0.5 to 1.4 seconds, so the tweens don't all loop in the same
            // frame.
            var duration = 0.5f + (i % 10 * 0.1f);
            if (i % 2 == 0)
                world.Tweens.Scale(all[i % objects].Transform, 1.5f, duration).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutCubic);
            else
                world.Tweens.Value(0f, 1f, duration, v => sink += v).SetLoops(-1, LoopType.Restart).SetUnscaled();
        }

        // Two seconds at 60 frames a second, longer than the longest tween, so each has looped
        // once.
        world.StepFrames(120);
        return world;
    }
}
