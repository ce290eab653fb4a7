/*
 * Turns a look kind, size and colour into child objects with Shape components. Part is the entry
 * point: it creates the child at the offset, then either adds one shape to it or lets Cone, Ring
 * or Wheel build the look from several grandchildren. Sizes are full extents, and Solid is the
 * single place where a Shape is made. Emitter stands apart and attaches a particle emitter instead
 * of a solid.
 */
using Parkline.Platform.Particles;
using Parkline.Platform.Shapes;

namespace Parkline.Game.Gameplay.Levels;

internal static partial class Looks
{
    private const int RingSegments = 20;
    private const int ConeSteps = 4;

    /// <summary>
    /// A child object holding one solid; its origin sits at the solid's base centre. A part that
    /// <paramref name="glows"/> is drawn at full brightness whatever the light (lamps, markers, water).
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, LookKind kind, Vector3 size, Vector3 offset, Vector4 colour, bool glows = false)
    {
        // The glow flag reaches boxes, cylinders and spheres; a ring glows whatever the flag says,
        // and cones and wheels do not glow.
        var part = parent.World.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = offset;
        switch (kind)
        {
            case LookKind.Box or LookKind.Cylinder or LookKind.Sphere:
                var shape = kind switch { LookKind.Box => ShapeKind.Box, LookKind.Cylinder => ShapeKind.Cylinder, _ => ShapeKind.Sphere };
                // Raising the centre by half the height puts the base at the part's origin, so
                // callers can stack parts by adding heights.
                Solid(part, shape, size, new Vector3(0f, size.Y / 2f, 0f), colour, glows);
                break;
            case LookKind.Cone:
                Cone(part, size, colour);
                break;
            case LookKind.Ring:
                Ring(part, size, colour);
                break;
            case LookKind.Wheel:
                Wheel(part, size, colour);
                break;
        }

        return part;
    }

    private static void Solid(SceneObject obj, ShapeKind kind, Vector3 size, Vector3 centre, Vector4 colour, bool emissive = false) =>
        obj.AddComponent(new Shape { Kind = kind, Size = size, Center = centre, Color = colour, Emissive = emissive });

    /// <summary>A cone as a stack of narrowing discs.</summary>
    private static void Cone(SceneObject obj, Vector3 size, Vector4 colour)
    {
        var h = size.Y / ConeSteps;
        for (var i = 0; i < ConeSteps; i++)
        {
            // The discs are 1, 0.75, 0.5 and 0.25 of the full width from the bottom up; the float
            // cast keeps the division from rounding down to 0.
            var share = 1f - (i / (float)ConeSteps);
            var disc = obj.World.CreateObject("Step", obj.Transform);
            Solid(disc, ShapeKind.Cylinder, new Vector3(size.X * share, h, size.Z * share), new Vector3(0f, (h * i) + (h / 2f), 0f), colour);
        }
    }

    /// <summary>A glowing ring of short bars around the centre.</summary>
    private static void Ring(SceneObject obj, Vector3 size, Vector4 colour)
    {
        var r = size.X / 2f;
        // The arc length of one segment plus 8 percent, so the straight bars overlap and close the
        // ring. A radius of 3 gives 18.85 / 20 * 1.08, about 1.02. Depth is not read, so the ring
        // is a circle set by size.X.
        var bar = 2f * MathF.PI * r / RingSegments * 1.08f;
        for (var i = 0; i < RingSegments; i++)
        {
            var a = 2f * MathF.PI * i / RingSegments;
            var piece = obj.World.CreateObject("Arc", obj.Transform);
            piece.Transform.LocalPosition = new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
            // Turning by the same angle as the position lays the bar's X axis along the circle.
            piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
            Solid(piece, ShapeKind.Box, new Vector3(bar, size.Y, 0.3f), new Vector3(0f, size.Y / 2f, 0f), colour, emissive: true);
        }
    }

    /// <summary>A tyre with a hub: a cylinder lying along X, centred on the part's origin.</summary>
    private static void Wheel(SceneObject obj, Vector3 size, Vector4 colour)
    {
        var tyre = obj.World.CreateObject("Tyre", obj.Transform);
        // The lying-down turn is on this child and not on the part, so code that rolls or steers
        // the wheel can set the part's rotation without standing the tyre up.
        tyre.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // Width and height swap places because the cylinder's own Y axis now runs along the axle:
        // a size of (0.28, 0.72, 0.72) becomes 0.72 across and 0.28 thick.
        Solid(tyre, ShapeKind.Cylinder, new Vector3(size.Y, size.X, size.Z), Vector3.Zero, colour);
        var hub = obj.World.CreateObject("Hub", tyre.Transform);
        Solid(hub, ShapeKind.Cylinder, new Vector3(size.Y * 0.5f, size.X * 1.05f, size.Z * 0.5f), Vector3.Zero, new Vector4(0.75f, 0.75f, 0.78f, 1f));
        var spoke = obj.World.CreateObject("Spoke", tyre.Transform);
        // Slightly thicker than tyre and hub, so it shows on both faces and makes the turning
        // visible.
        Solid(spoke, ShapeKind.Box, new Vector3(size.Y * 0.7f, size.X * 1.1f, 0.08f), Vector3.Zero, new Vector4(0.55f, 0.55f, 0.58f, 1f));
    }

    /// <summary>Exhaust flames: the particle emitter the nitro fires while boosting.</summary>
    private static void Emitter(SceneObject obj) => obj.AddComponent(new ParticleEmitter
    {
        Emitting = false,
        RatePerSecond = 0f,
        Capacity = 64,
        Lifetime = 0.35f,
        LifetimeSpread = 0.1f,
        StartSpeed = 6f,
        SpeedSpread = 2f,
        Direction = -Vector3.UnitZ,
        Spread = 12f,
        StartSize = 0.35f,
        EndSize = 0.08f,
        StartColor = new Vector4(0.4f, 0.8f, 1f, 1f),
        EndColor = new Vector4(1f, 0.4f, 0.1f, 0f),
    });
}
