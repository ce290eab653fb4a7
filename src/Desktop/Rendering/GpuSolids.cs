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
    private readonly Shader shader;
    private readonly int sunLocation;
    private readonly int emissiveLocation;
    private readonly int viewLocation;
    private readonly int fogLocation;
    private Material material;
    private float lastEmissive = -1f;

    private GpuSolids(Shader shader)
    {
        this.shader = shader;
        sunLocation = Raylib.GetShaderLocation(shader, "sunDirection");
        emissiveLocation = Raylib.GetShaderLocation(shader, "emissive");
        viewLocation = Raylib.GetShaderLocation(shader, "viewPosition");
        fogLocation = Raylib.GetShaderLocation(shader, "fogColor");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public static GpuSolids? TryCreate()
    {
        var shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            return null;
        return new GpuSolids(shader);
    }

    /// <summary>Sets this frame's light: the direction towards the sun, the eye (game axes) and the sky colour the haze fades to.</summary>
    public void SetLight(Vector3 towardsSun, Vector3 eye, Vector4 sky, float hazeStart)
    {
        var d = ScenePainter.ToRaylib(Vector3.Normalize(towardsSun));
        Raylib.SetShaderValue(shader, sunLocation, &d, ShaderUniformDataType.Vec3);
        var e = ScenePainter.ToRaylib(eye);
        Raylib.SetShaderValue(shader, viewLocation, &e, ShaderUniformDataType.Vec3);
        var fog = new Vector4(sky.X, sky.Y, sky.Z, hazeStart);
        Raylib.SetShaderValue(shader, fogLocation, &fog, ShaderUniformDataType.Vec4);
    }

    /// <summary>Draws a unit solid placed by <paramref name="model"/> (game axes, row vectors).</summary>
    public void Draw(UnitMesh unit, in Matrix4x4 model, Vector4 color, bool emissive)
    {
        if (!uploaded.TryGetValue(unit, out var mesh))
            uploaded[unit] = mesh = Upload(unit);
        var e = emissive ? 1f : 0f;
        if (e != lastEmissive)
        {
            Raylib.SetShaderValue(shader, emissiveLocation, &e, ShaderUniformDataType.Float);
            lastEmissive = e;
        }

        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(
            (byte)Math.Clamp(color.X * 255f, 0f, 255f), (byte)Math.Clamp(color.Y * 255f, 0f, 255f),
            (byte)Math.Clamp(color.Z * 255f, 0f, 255f), (byte)Math.Clamp(color.W * 255f, 0f, 255f));

        // Raylib takes column vectors: the transpose of the row-vector matrix, after Z is negated.
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(model * FlipZ));
    }

    public void Dispose()
    {
        foreach (var m in uploaded.Values)
            Raylib.UnloadMesh(m);
        uploaded.Clear();
        material.Shader = default;
        Raylib.UnloadShader(shader);
    }

    private static Mesh Upload(UnitMesh unit)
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
}
