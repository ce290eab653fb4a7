using System.Numerics;
using System.Text.Json;
using Parkline.Desktop.Rendering;
using Raylib_cs;

namespace Parkline.WindowBench;

/// <summary>
/// The floor's 3D picture: the game's solids as its bench output describes them (unit mesh,
/// colour, model matrices, camera), uploaded once and drawn group by group with
/// Raylib.DrawMeshInstanced and one plain lit shader, opaque groups first; the solids the game
/// covers with a ground picture get one noise picture laid by their world X and Z. For a second
/// figure it can use the game's own lit shader instead (haze, sky light, pictures laid in the
/// solid's own metres), which tells the cost of that shader from the cost of the game's code.
/// </summary>
public sealed unsafe class FloorScene : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragNormal = mat3(instanceTransform) * vertexNormal;
            fragPosition = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float emissive;
        uniform float textured;
        out vec4 finalColor;
        void main()
        {
            float sun = max(dot(normalize(fragNormal), normalize(vec3(-0.35, 0.85, 0.4))), 0.0);
            float light = mix(0.42 + (0.58 * sun), 1.0, emissive);
            vec3 base = colDiffuse.rgb;
            if (textured > 0.5)
                base *= texture(texture0, fragPosition.xz * 0.25).rgb;
            finalColor = vec4(min(base * light, vec3(1.0)), colDiffuse.a);
        }
        """;

    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);
    private readonly List<(Mesh Mesh, Color Color, float Emissive, float Textured, Matrix4x4[] Models)> groups = [];
    private readonly Dictionary<(string, float, float), Mesh> meshes = [];
    private readonly Shader shader;
    private readonly int emissiveLocation;
    private readonly int texturedLocation;
    private readonly int surfaceLocation;
    private readonly bool gameShader;
    private readonly Texture2D ground;
    private readonly Texture2D plain;
    private Material material;

    private FloorScene(JsonElement frame, bool gameShader)
    {
        this.gameShader = gameShader;
        shader = gameShader ? Raylib.LoadShaderFromMemory(LitShader.InstancedVertex, LitShader.Fragment) : Raylib.LoadShaderFromMemory(Vertex, Fragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        emissiveLocation = Raylib.GetShaderLocation(shader, "emissive");
        texturedLocation = Raylib.GetShaderLocation(shader, "textured");
        surfaceLocation = Raylib.GetShaderLocation(shader, "surface");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        plain = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        ground = Ground();
        var camera = frame.GetProperty("camera");
        var position = ScenePainter.ToRaylib(Vector(camera, "position"));
        View = new Camera3D
        {
            Position = position,
            Target = position + ScenePainter.ToRaylib(Vector(camera, "forward")),
            Up = ScenePainter.ToRaylib(Vector(camera, "up")),
            FovY = camera.GetProperty("fov").GetSingle(),
            Projection = camera.GetProperty("orthographic").GetBoolean() ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        Near = camera.GetProperty("near").GetDouble();
        Far = camera.GetProperty("far").GetDouble();
        var clear = Vector(camera, "clear");
        Clear = new Color((byte)(clear.X * 255f), (byte)(clear.Y * 255f), (byte)(clear.Z * 255f), (byte)255);
        foreach (var g in frame.GetProperty("groups").EnumerateArray())
            groups.Add(Group(g));
        if (gameShader)
            GameLight(clear);
    }

    public Camera3D View { get; }

    public double Near { get; }

    public double Far { get; }

    public Color Clear { get; }

    /// <summary>Solids drawn each frame.</summary>
    public int Solids => groups.Sum(g => g.Models.Length);

    /// <summary>The scene of a game bench output, or null when its frame showed no 3D world.</summary>
    public static FloorScene? From(JsonElement game, bool gameShader) =>
        game.TryGetProperty("frame3d", out var frame) && frame.TryGetProperty("camera", out _) ? new FloorScene(frame, gameShader) : null;

    public void Draw()
    {
        Rlgl.SetClipPlanes(Near, Far);
        Raylib.BeginMode3D(View);
        Rlgl.DisableBackfaceCulling();
        foreach (var (mesh, color, emissive, textured, models) in groups)
        {
            var e = emissive;
            var t = textured;
            Raylib.SetShaderValue(shader, emissiveLocation, &e, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, texturedLocation, &t, ShaderUniformDataType.Float);
            if (gameShader)
            {
                // The game lays its ground pictures a few metres a repeat.
                var surface = t > 0.5f ? new Vector3(4f, 4f, 1f) : Vector3.Zero;
                Raylib.SetShaderValue(shader, surfaceLocation, &surface, ShaderUniformDataType.Vec3);
            }

            material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = textured > 0.5f ? ground : plain;
            fixed (Matrix4x4* p = models)
                Raylib.DrawMeshInstanced(mesh, material, p, models.Length);
        }

        Raylib.EndMode3D();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        foreach (var m in meshes.Values)
            Raylib.UnloadMesh(m);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = plain;
        material.Shader = default;
        Raylib.UnloadShader(shader);
        Raylib.UnloadTexture(ground);
    }

    /// <summary>The game shader's light: the same sun, the eye, and the haze towards the sky colour from 25 m.</summary>
    private void GameLight(Vector3 sky)
    {
        var sun = Vector3.Normalize(new Vector3(-0.35f, 0.85f, 0.4f));
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunDirection"), &sun, ShaderUniformDataType.Vec3);
        var eye = View.Position;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "viewPosition"), &eye, ShaderUniformDataType.Vec3);
        var fog = new Vector4(sky, 25f);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogColor"), &fog, ShaderUniformDataType.Vec4);
    }

    /// <summary>A mipmapped, trilinear 256 by 256 picture of noise for the solids the game draws with a ground picture.</summary>
    private static Texture2D Ground()
    {
        var image = Raylib.GenImagePerlinNoise(256, 256, 0, 0, 4f);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private (Mesh, Color, float, float, Matrix4x4[]) Group(JsonElement g)
    {
        var kind = g.GetProperty("mesh").GetString()!;
        var radius = g.TryGetProperty("radius", out var r) ? r.GetSingle() : 0f;
        var body = g.TryGetProperty("body", out var b) ? b.GetSingle() : 0f;
        if (!meshes.TryGetValue((kind, radius, body), out var mesh))
            meshes[(kind, radius, body)] = mesh = GpuSolids.Upload(Unit(kind, radius, body));
        var c = g.GetProperty("color").EnumerateArray().Select(v => (byte)Math.Clamp(v.GetSingle() * 255f, 0f, 255f)).ToArray();
        var models = g.GetProperty("models").EnumerateArray().Select(Model).ToArray();
        var textured = g.GetProperty("textured").GetBoolean() ? 1f : 0f;
        return (mesh, new Color(c[0], c[1], c[2], c[3]), g.GetProperty("emissive").GetBoolean() ? 1f : 0f, textured, models);
    }

    private static UnitMesh Unit(string kind, float radius, float body) => kind switch
    {
        "box" => UnitMesh.Box(),
        "plane" => UnitMesh.Plane(),
        "cylinder" => UnitMesh.Cylinder(),
        "sphere" => UnitMesh.Sphere(),
        _ => UnitMesh.Capsule(radius, body),
    };

    // Game axes and row vectors in, Raylib's column vectors with Z negated out.
    private static Matrix4x4 Model(JsonElement m)
    {
        var v = m.EnumerateArray().Select(x => x.GetSingle()).ToArray();
        var game = new Matrix4x4(v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7], v[8], v[9], v[10], v[11], v[12], v[13], v[14], v[15]);
        return Matrix4x4.Transpose(game * FlipZ);
    }

    private static Vector3 Vector(JsonElement e, string name)
    {
        var a = e.GetProperty(name).EnumerateArray().Select(x => x.GetSingle()).ToArray();
        return new Vector3(a[0], a[1], a[2]);
    }
}
