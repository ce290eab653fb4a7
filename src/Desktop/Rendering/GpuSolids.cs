using System.Numerics;
using Parkline.Platform.Shapes;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The unit solids uploaded once as GPU meshes and drawn with the lit shader, one draw per shape.
/// Null from <see cref="TryCreate"/> when the shader does not compile (the painter then lights on
/// the CPU).
/// </summary>
public sealed unsafe class GpuSolids : IDisposable
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);
    private readonly Dictionary<UnitMesh, Mesh> uploaded = [];
    private readonly Lit single;
    private readonly Lit? instanced;
    private readonly Lit? instancedPlain;
    private Matrix4x4[] batch = new Matrix4x4[64];

    private GpuSolids(Lit single, Lit? instanced, Lit? instancedPlain)
    {
        this.single = single;
        this.instanced = instanced;
        this.instancedPlain = instancedPlain;
    }

    /// <summary>True when many copies of a solid can go in one draw.</summary>
    public bool CanInstance => instanced is not null;

    public static GpuSolids? TryCreate()
    {
        var shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        if (!Valid(shader))
            return null;
        var instanced = Instanced(LitShader.InstancedVertex, LitShader.Fragment);
        var plain = instanced is null ? null : Instanced(LitShader.PlainInstancedVertex, LitShader.PlainFragment);
        return new GpuSolids(new Lit(shader), instanced, plain);
    }

    private static Lit? Instanced(string vertex, string fragment)
    {
        var many = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Valid(many))
            return null;

        // Raylib reads the per-copy matrix attribute from the model-matrix slot.
        many.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(many, "instanceTransform");
        return new Lit(many);
    }

    private static bool Valid(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Sets this frame's light: the direction towards the sun, the eye (game axes) and the sky colour the haze fades to.</summary>
    public void SetLight(Vector3 towardsSun, Vector3 eye, Vector4 sky, float hazeStart)
    {
        single.SetLight(towardsSun, eye, sky, hazeStart);
        instanced?.SetLight(towardsSun, eye, sky, hazeStart);
        instancedPlain?.SetLight(towardsSun, eye, sky, hazeStart);
    }

    /// <summary>Draws a unit solid placed by <paramref name="model"/> (game axes, row vectors), with its picture if it has one.</summary>
    public void Draw(UnitMesh unit, in Matrix4x4 model, Vector4 color, bool emissive, in Surface surface = default)
    {
        single.Prepare(color, emissive, surface);
        Raylib.DrawMesh(MeshOf(unit), single.Material, ToRaylib(model));
    }

    /// <summary>Draws copies of one unit solid in one colour, one per matrix, in a single draw.</summary>
    public void DrawMany(UnitMesh unit, List<Matrix4x4> models, Vector4 color, bool emissive, in Surface surface = default)
    {
        if (instanced is null || models.Count < 2)
        {
            foreach (var m in models)
                Draw(unit, m, color, emissive, surface);
            return;
        }

        if (batch.Length < models.Count)
            batch = new Matrix4x4[models.Count * 2];
        for (var i = 0; i < models.Count; i++)
            batch[i] = ToRaylib(models[i]);
        // Solids without a picture take the lighter shader: the same light and haze.
        var lit = surface.Texture is null && instancedPlain is not null ? instancedPlain : instanced;
        lit.Prepare(color, emissive, surface);
        fixed (Matrix4x4* p = batch)
            Raylib.DrawMeshInstanced(MeshOf(unit), lit.Material, p, models.Count);
    }

    /// <summary>Raylib takes column vectors: the transpose of the row-vector matrix, after Z is negated.</summary>
    private static Matrix4x4 ToRaylib(in Matrix4x4 model) => Matrix4x4.Transpose(model * FlipZ);

    private Mesh MeshOf(UnitMesh unit)
    {
        if (!uploaded.TryGetValue(unit, out var mesh))
            uploaded[unit] = mesh = Upload(unit);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in uploaded.Values)
            Raylib.UnloadMesh(m);
        uploaded.Clear();
        single.Dispose();
        instanced?.Dispose();
        instancedPlain?.Dispose();
    }

    /// <summary>One lit shader with its material and uniform places.</summary>
    private sealed class Lit : IDisposable
    {
        private readonly int sunLocation;
        private readonly int emissiveLocation;
        private readonly int viewLocation;
        private readonly int fogLocation;
        private readonly int surfaceLocation;
        private readonly Texture2D plain;
        private float lastEmissive = -1f;
        private Vector3 lastSurface = new(-1f);
        private Material material;

        public Lit(Shader shader)
        {
            Shader = shader;
            sunLocation = Raylib.GetShaderLocation(shader, "sunDirection");
            emissiveLocation = Raylib.GetShaderLocation(shader, "emissive");
            viewLocation = Raylib.GetShaderLocation(shader, "viewPosition");
            fogLocation = Raylib.GetShaderLocation(shader, "fogColor");
            surfaceLocation = Raylib.GetShaderLocation(shader, "surface");
            material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            plain = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        }

        public Shader Shader { get; }

        public Material Material => material;

        public void SetLight(Vector3 towardsSun, Vector3 eye, Vector4 sky, float hazeStart)
        {
            var d = ScenePainter.ToRaylib(Vector3.Normalize(towardsSun));
            Raylib.SetShaderValue(Shader, sunLocation, &d, ShaderUniformDataType.Vec3);
            var e = ScenePainter.ToRaylib(eye);
            Raylib.SetShaderValue(Shader, viewLocation, &e, ShaderUniformDataType.Vec3);
            var fog = new Vector4(sky.X, sky.Y, sky.Z, hazeStart);
            Raylib.SetShaderValue(Shader, fogLocation, &fog, ShaderUniformDataType.Vec4);
        }

        public void Prepare(Vector4 color, bool emissive, in Surface surface)
        {
            var e = emissive ? 1f : 0f;
            if (e != lastEmissive)
            {
                Raylib.SetShaderValue(Shader, emissiveLocation, &e, ShaderUniformDataType.Float);
                lastEmissive = e;
            }

            var s = surface.Texture is null ? Vector3.Zero : new Vector3(surface.Tile.X, Math.Max(surface.Tile.Y, 0.01f), 1f);
            if (s != lastSurface)
            {
                Raylib.SetShaderValue(Shader, surfaceLocation, &s, ShaderUniformDataType.Vec3);
                lastSurface = s;
            }

            material.Maps[(int)MaterialMapIndex.Albedo].Texture = surface.Texture ?? plain;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(color);
        }

        public void Dispose()
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = plain;
            material.Shader = default;
            Raylib.UnloadShader(Shader);
        }
    }

    public static Color ToColor(Vector4 c) => new(
        (byte)Math.Clamp(c.X * 255f, 0f, 255f), (byte)Math.Clamp(c.Y * 255f, 0f, 255f),
        (byte)Math.Clamp(c.Z * 255f, 0f, 255f), (byte)Math.Clamp(c.W * 255f, 0f, 255f));

    /// <summary>Uploads a unit solid as a GPU mesh (positions and normals).</summary>
    public static Mesh Upload(UnitMesh unit)
    {
        var mesh = new Mesh(unit.VertexCount, unit.VertexCount / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (var i = 0; i < unit.VertexCount; i++)
        {
            vertices[i] = unit.Positions[i];
            normals[i] = unit.Normals[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The picture a solid is drawn with (none by default) and the metres one repeat covers.</summary>
    public readonly record struct Surface(Texture2D? Texture, Vector2 Tile);
}
