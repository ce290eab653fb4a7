using System.Numerics;
using Parkline.Platform.Cameras;
using Parkline.Platform.Pictures;
using Parkline.Platform.Runtime;
using Parkline.Platform.Shapes;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Draws the 3D world through the main camera: every shape with simple directional lighting
/// (ambient plus a sun), opaque ones first. The game's axes are left-handed (Z forward) and
/// Raylib's right-handed, so every point and direction has its Z negated on the way in; that
/// mirrors nothing, it only changes which way Z counts.
/// </summary>
public sealed class ScenePainter : IDisposable
{
    private const float Ambient = 0.42f;
    private const float Diffuse = 0.58f;
    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(-0.35f, 0.85f, -0.4f));
    private readonly Dictionary<ShapeKind, UnitMesh> meshes = new()
    {
        [ShapeKind.Box] = UnitMesh.Box(),
        [ShapeKind.Plane] = UnitMesh.Plane(),
        [ShapeKind.Cylinder] = UnitMesh.Cylinder(),
        [ShapeKind.Sphere] = UnitMesh.Sphere(),
    };

    private readonly Dictionary<(float, float), UnitMesh> capsules = [];
    private readonly List<Shape> transparent = [];
    private readonly Dictionary<(UnitMesh Mesh, uint Color, bool Emissive, Picture? Texture, Vector2 Tile), Group> groups = [];
    private readonly ParticlePainter particles = new();

    // Ground pictures repeat across the solids they cover, smoothed over distance.
    private readonly PictureTextures textures = new(repeat: true);
    private GpuSolids? gpu;
    private bool gpuTried;

    /// <summary>Lets the CPU lighting path be forced (tests compare the two).</summary>
    public bool UseGpu { get; set; } = true;

    /// <summary>Shapes drawn in the last frame.</summary>
    public int ShapesDrawn { get; private set; }

    /// <summary>The camera the world is seen through: the main camera, else the first one.</summary>
    public static Camera? ViewCamera(World world) =>
        world.Cameras.Main ?? (world.Cameras.Live.Count > 0 ? world.Cameras.Live[0] : null);

    /// <summary>Maps a left-handed point or direction to Raylib's right-handed space.</summary>
    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    public void Draw(World world, Camera camera)
    {
        ShapesDrawn = 0;
        Rlgl.SetClipPlanes(Math.Max(camera.NearClip, 0.01), Math.Max(camera.FarClip, camera.NearClip + 0.1));
        var view = new Camera3D
        {
            Position = ToRaylib(camera.Position),
            Target = ToRaylib(camera.Position + camera.Forward),
            Up = ToRaylib(camera.Up),
            FovY = camera.Orthographic ? 2f * camera.OrthographicSize : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(view);
        Rlgl.DisableBackfaceCulling();
        if (UseGpu && !gpuTried)
        {
            gpuTried = true;
            gpu = GpuSolids.TryCreate();
        }

        gpu?.SetLight(ToSun, camera.Position, camera.ClearColor, 25f);
        transparent.Clear();
        var live = world.Shapes.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var shape = live[i];
            if (!shape.IsActiveAndEnabled || shape.Color.W <= 0f)
                continue;
            if (shape.Color.W < 0.999f)
                transparent.Add(shape);
            else if (gpu is { CanInstance: true } && UseGpu)
                Collect(shape);
            else
                DrawShape(shape);
        }

        DrawGroups();

        for (var i = 0; i < transparent.Count; i++)
            DrawShape(transparent[i]);
        particles.Draw(world, view);
        Raylib.EndMode3D();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Particles drawn in the last frame.</summary>
    public int ParticlesDrawn => particles.ParticlesDrawn;

    /// <summary>Opaque solids sharing a mesh, a colour and lighting go to the GPU in one draw.</summary>
    private void Collect(Shape shape)
    {
        var mesh = MeshFor(shape, out var matrix);
        var c = GpuSolids.ToColor(shape.Color);
        var key = (mesh, (uint)((c.R << 24) | (c.G << 16) | (c.B << 8) | c.A), shape.Emissive, shape.Texture, shape.Texture is null ? Vector2.Zero : shape.TextureTile);
        if (!groups.TryGetValue(key, out var group))
        {
            // Colours that change every frame (a pulsing ring) would pile up keys: start afresh now and then.
            if (groups.Count > 512)
                groups.Clear();
            groups[key] = group = new Group(shape.Color, SurfaceOf(shape));
        }

        group.Models.Add(matrix);
        ShapesDrawn++;
    }

    private void DrawGroups()
    {
        foreach (var (key, group) in groups)
        {
            if (group.Models.Count == 0)
                continue;
            gpu!.DrawMany(key.Mesh, group.Models, group.Color, key.Emissive, group.Surface);
            group.Models.Clear();
        }
    }

    public void Dispose()
    {
        gpu?.Dispose();
        particles.Dispose();
        textures.Dispose();
    }

    private GpuSolids.Surface SurfaceOf(Shape shape) =>
        shape.Texture is { } picture ? new GpuSolids.Surface(textures.For(picture).Texture, shape.TextureTile) : default;

    private void DrawShape(Shape shape)
    {
        var mesh = MeshFor(shape, out var matrix);
        if (gpu is not null && UseGpu)
        {
            gpu.Draw(mesh, matrix, shape.Color, shape.Emissive, SurfaceOf(shape));
            ShapesDrawn++;
            return;
        }

        if (!Matrix4x4.Invert(matrix, out var inverse))
            return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var c = shape.Color;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        Rlgl.CheckRenderBatchLimit(mesh.VertexCount);
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < positions.Count; i++)
        {
            var p = ToRaylib(Vector3.Transform(positions[i], matrix));
            var light = 1f;
            if (!shape.Emissive)
            {
                var n = Vector3.TransformNormal(normals[i], normalMatrix);
                var len = n.Length();
                light = Ambient + (Diffuse * MathF.Max(0f, len > 0f ? Vector3.Dot(n / len, ToSun) : 0f));
            }

            Rlgl.Color4f(Math.Min(1f, c.X * light), Math.Min(1f, c.Y * light), Math.Min(1f, c.Z * light), c.W);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }

        Rlgl.End();
        ShapesDrawn++;
    }

    private sealed class Group(Vector4 color, GpuSolids.Surface surface)
    {
        public Vector4 Color { get; } = color;

        public GpuSolids.Surface Surface { get; } = surface;

        public List<Matrix4x4> Models { get; } = [];
    }

    /// <summary>
    /// How a shape is drawn: the model matrix of its unit mesh and, for a capsule (whose caps keep
    /// their roundness, so its mesh is built for its size), the radius and body length of that mesh.
    /// </summary>
    public static Matrix4x4 Placement(Shape shape, out float radius, out float body)
    {
        if (shape.Kind != ShapeKind.Capsule)
        {
            radius = body = 0f;
            return shape.UnitMatrix;
        }

        radius = MathF.Round(Math.Max(shape.Size.X, 0.01f) * 50f) / 100f;
        body = MathF.Round(Math.Max(0f, shape.Size.Y - (2f * radius)) * 100f) / 100f;
        return shape.WorldMatrix;
    }

    private UnitMesh MeshFor(Shape shape, out Matrix4x4 matrix)
    {
        matrix = Placement(shape, out var radius, out var body);
        if (shape.Kind != ShapeKind.Capsule)
            return meshes[shape.Kind];
        if (!capsules.TryGetValue((radius, body), out var mesh))
            capsules[(radius, body)] = mesh = UnitMesh.Capsule(radius, body);
        return mesh;
    }
}
