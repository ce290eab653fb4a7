using System.Numerics;

namespace Parkline.Platform.Physics;

internal sealed partial class ColliderGrid
{
    // How far past a cell's edge a ray's pieces reach, so a hit computed with rounding right on the
    // edge of a collider's bounds still finds the collider's cells.
    private const float Pad = 0.01f;

    // The filed cells lie within these (grown as colliders are filed, reset by a rebuild).
    private int extentX0, extentZ0, extentX1 = -1, extentZ1 = -1;

    /// <summary>
    /// The indexes of the colliders whose bounds a ray may cross within <paramref name="length"/>
    /// (unbounded when infinite), in ascending order. The ray is walked in pieces no longer than a
    /// cell across the ground, clipped to the filed cells; when it would visit more cells than
    /// there are colliders, every index is answered instead.
    /// </summary>
    public void QueryRay(Vector3 origin, Vector3 direction, float length, List<int> into)
    {
        into.Clear();
        if (count == 0)
            return;
        if (ScanAll || !(length >= 0f) || !Finite(origin) || !Finite(direction))
        {
            All(into);
            return;
        }

        var from = 0f;
        var to = extentX1 < extentX0 ? -1f : length;
        Clip(origin.X, direction.X, extentX0, extentX1, ref from, ref to);
        Clip(origin.Z, direction.Z, extentZ0, extentZ1, ref from, ref to);
        if (!(from <= to))
        {
            into.AddRange(spread);
            into.Sort();
            return;
        }

        var across = MathF.Sqrt((direction.X * direction.X) + (direction.Z * direction.Z)) * (to - from);
        var pieces = Math.Max(1, (int)MathF.Ceiling(across / CellSize));
        if (!(across < count * CellSize) || pieces * 4 > count)
        {
            All(into);
            return;
        }

        stamp++;
        var step = (to - from) / pieces;
        var a = origin + (direction * from);
        for (var k = 1; k <= pieces; k++)
        {
            var b = origin + (direction * (k == pieces ? to : from + (step * k)));
            var pad = new Vector3(Pad + (1e-5f * MathF.Max(MathF.Max(MathF.Abs(a.X), MathF.Abs(a.Z)), MathF.Max(MathF.Abs(b.X), MathF.Abs(b.Z)))));
            var box = Cells.Of(Vector3.Min(a, b) - pad, Vector3.Max(a, b) + pad);
            if (box.Spread)
            {
                All(into);
                return;
            }

            Collect(box, into);
            a = b;
        }

        Finish(into);
    }

    /// <summary>Narrows [from, to] to where the ray is over the filed cells along one ground axis (a cell of slack each side).</summary>
    private static void Clip(float origin, float direction, int cell0, int cell1, ref float from, ref float to)
    {
        var lo = (cell0 - 1) * CellSize;
        var hi = (cell1 + 2) * CellSize;
        if (MathF.Abs(direction) < 1e-12f)
        {
            if (origin < lo || origin > hi)
                from = float.PositiveInfinity;
            return;
        }

        var ta = (lo - origin) / direction;
        var tb = (hi - origin) / direction;
        from = MathF.Max(from, MathF.Min(ta, tb));
        to = MathF.Min(to, MathF.Max(ta, tb));
    }

    private void ResetExtent() => (extentX0, extentZ0, extentX1, extentZ1) = (0, 0, -1, -1);

    private void Widen(Cells at)
    {
        if (extentX1 < extentX0)
        {
            (extentX0, extentZ0, extentX1, extentZ1) = (at.X0, at.Z0, at.X1, at.Z1);
            return;
        }

        extentX0 = Math.Min(extentX0, at.X0);
        extentZ0 = Math.Min(extentZ0, at.Z0);
        extentX1 = Math.Max(extentX1, at.X1);
        extentZ1 = Math.Max(extentZ1, at.Z1);
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
