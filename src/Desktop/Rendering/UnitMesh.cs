using System.Numerics;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// A solid as a list of triangles with outward normals, in the game's left-handed axes (X right,
/// Y up, Z forward), centred on the origin. Built once per kind; the painter transforms it.
/// </summary>
public sealed class UnitMesh
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];

    public int VertexCount => positions.Count;

    public IReadOnlyList<Vector3> Positions => positions;

    public IReadOnlyList<Vector3> Normals => normals;

    /// <summary>A 1 m cube.</summary>
    public static UnitMesh Box()
    {
        var m = new UnitMesh();
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var a = 0; a < 3; a++)
        {
            var n = axes[a];
            var u = axes[(a + 1) % 3];
            var v = axes[(a + 2) % 3];
            m.Quad(n * 0.5f, u * 0.5f, v * 0.5f, n);
            m.Quad(-n * 0.5f, v * 0.5f, u * 0.5f, -n);
        }

        return m;
    }

    /// <summary>A 1 m by 1 m square in the XZ plane facing up.</summary>
    public static UnitMesh Plane()
    {
        var m = new UnitMesh();
        m.Quad(Vector3.Zero, Vector3.UnitZ * 0.5f, Vector3.UnitX * 0.5f, Vector3.UnitY);
        return m;
    }

    /// <summary>A cylinder along Y, 1 m across and 1 m high.</summary>
    public static UnitMesh Cylinder(int segments = 24)
    {
        var m = new UnitMesh();
        for (var i = 0; i < segments; i++)
        {
            var a0 = Ring(i, segments);
            var a1 = Ring(i + 1, segments);
            var top = new Vector3(0, 0.5f, 0);
            var bottom = new Vector3(0, -0.5f, 0);
            var p0 = (a0 * 0.5f) + top;
            var p1 = (a1 * 0.5f) + top;
            var q0 = (a0 * 0.5f) + bottom;
            var q1 = (a1 * 0.5f) + bottom;
            m.Triangle(q0, p0, p1, a0, a0, a1);
            m.Triangle(q0, p1, q1, a0, a1, a1);
            m.Triangle(top, p1, p0, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY);
            m.Triangle(bottom, q0, q1, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY);
        }

        return m;
    }

    /// <summary>A sphere 1 m across.</summary>
    public static UnitMesh Sphere(int rings = 12, int segments = 20) => Capsule(0.5f, 0f, rings, segments);

    /// <summary>A capsule along Y: two half spheres of <paramref name="radius"/> joined by a body of <paramref name="body"/> metres.</summary>
    public static UnitMesh Capsule(float radius, float body, int rings = 12, int segments = 20)
    {
        var m = new UnitMesh();
        for (var r = 0; r < rings; r++)
        {
            var (n0, y0) = Latitude(r, rings);
            var (n1, y1) = Latitude(r + 1, rings);
            // Bands below the equator belong to the lower half sphere, the rest to the upper one.
            var shift0 = new Vector3(0, (r < rings / 2 ? -body : body) / 2, 0);
            var shift1 = shift0;
            for (var s = 0; s < segments; s++)
            {
                var a0 = Ring(s, segments);
                var a1 = Ring(s + 1, segments);
                var d00 = (a0 * n0) + new Vector3(0, y0, 0);
                var d01 = (a1 * n0) + new Vector3(0, y0, 0);
                var d10 = (a0 * n1) + new Vector3(0, y1, 0);
                var d11 = (a1 * n1) + new Vector3(0, y1, 0);
                m.Triangle((d00 * radius) + shift0, (d10 * radius) + shift1, (d11 * radius) + shift1, d00, d10, d11);
                m.Triangle((d00 * radius) + shift0, (d11 * radius) + shift1, (d01 * radius) + shift0, d00, d11, d01);
            }
        }

        if (body > 0f)
        {
            for (var s = 0; s < segments; s++)
            {
                var a0 = Ring(s, segments);
                var a1 = Ring(s + 1, segments);
                var lo = new Vector3(0, -body / 2, 0);
                var hi = new Vector3(0, body / 2, 0);
                m.Triangle((a0 * radius) + lo, (a0 * radius) + hi, (a1 * radius) + hi, a0, a0, a1);
                m.Triangle((a0 * radius) + lo, (a1 * radius) + hi, (a1 * radius) + lo, a0, a1, a1);
            }
        }

        return m;
    }

    private static (float Radius, float Y) Latitude(int r, int rings)
    {
        var phi = MathF.PI * r / rings;
        return (MathF.Sin(phi), -MathF.Cos(phi));
    }

    private static Vector3 Ring(int i, int segments)
    {
        var a = 2f * MathF.PI * i / segments;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    private void Quad(Vector3 c, Vector3 u, Vector3 v, Vector3 n)
    {
        Triangle(c - u - v, c + u - v, c + u + v, n, n, n);
        Triangle(c - u - v, c + u + v, c - u + v, n, n, n);
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(Vector3.Normalize(na));
        normals.Add(Vector3.Normalize(nb));
        normals.Add(Vector3.Normalize(nc));
    }
}
