namespace Parkline.Desktop.Rendering;

/// <summary>
/// The shader source of lit solids: ambient and sky light plus one sun, per pixel, and a haze
/// towards the sky colour with distance (fogColor.a is the distance where the haze starts). A
/// textured solid (surface.z 1) multiplies its colour by its picture, laid in metres by surface.xy.
/// Solids without a picture have a lighter pair that carries only what the light and haze need.
/// </summary>
public static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec3 fragPosition;
        out vec3 localPosition;
        out vec3 localNormal;
        out float localWidth;
        void main()
        {
            // The solid's own metres: the unit mesh scaled by the model's axes.
            mat3 m = mat3(matModel);
            localPosition = vertexPosition * vec3(length(m[0]), length(m[1]), length(m[2]));
            localNormal = vertexNormal;
            localWidth = length(m[0]);
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The vertex stage for many copies of one solid in one draw: each copy brings its own model matrix.</summary>
    public const string InstancedVertex = InstancedHead + """

        out vec3 localPosition;
        out vec3 localNormal;
        out float localWidth;
        void main()
        {
        """ + InstancedPlacing + """

            localPosition = vertexPosition * vec3(length(m[0]), length(m[1]), length(m[2]));
            localNormal = vertexNormal;
            localWidth = length(m[0]);
        }
        """;

    /// <summary>
    /// <see cref="InstancedVertex"/> for solids without a picture: only what the light and the
    /// haze need goes on to the pixels, which a software renderer pays for per pixel.
    /// </summary>
    public const string PlainInstancedVertex = InstancedHead + """

        void main()
        {
        """ + InstancedPlacing + """

        }
        """;

    public const string Fragment = FragmentHead + """

        in vec3 localPosition;
        in vec3 localNormal;
        in float localWidth;
        uniform sampler2D texture0;
        uniform vec3 surface;
        void main()
        {
            vec3 base = colDiffuse.rgb;
            if (surface.z > 0.5)
            {
                // The picture in the solid's own metres: top faces by X and Z, upright ones by their width and height.
                vec3 a = abs(localNormal);
                vec2 p = a.y >= max(a.x, a.z) ? localPosition.xz : (a.x >= a.z ? localPosition.zy : localPosition.xy);
                float across = surface.x > 0.0 ? surface.x : localWidth;
                base *= texture(texture0, vec2((p.x / across) + 0.5, p.y / surface.y)).rgb;
            }

            finalColor = vec4(Shade(base), colDiffuse.a);
        }
        """;

    /// <summary><see cref="Fragment"/> without the picture: the same light and haze.</summary>
    public const string PlainFragment = FragmentHead + """

        void main()
        {
            finalColor = vec4(Shade(colDiffuse.rgb), colDiffuse.a);
        }
        """;

    private const string InstancedHead = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec3 fragPosition;
        """;

    // The inverse transpose through cofactors (no inverse per vertex); the sign of the
    // determinant keeps normals outward under the Z flip.
    private const string InstancedPlacing = """
            mat3 m = mat3(instanceTransform);
            vec3 c0 = cross(m[1], m[2]);
            vec3 c1 = cross(m[2], m[0]);
            vec3 c2 = cross(m[0], m[1]);
            fragNormal = sign(dot(m[0], c0)) * (mat3(c0, c1, c2) * vertexNormal);
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            gl_Position = mvp * world;
        """;

    private const string FragmentHead = """
        #version 330
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform float emissive;
        uniform vec3 viewPosition;
        uniform vec4 fogColor;
        out vec4 finalColor;

        // A colour lit by the sky and the sun, then hazed towards the sky colour with distance,
        // which gives the far road depth.
        vec3 Shade(vec3 base)
        {
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, sunDirection), 0.0);
            float sky = 0.5 + (0.5 * n.y);
            float light = mix(0.30 + (0.14 * sky) + (0.58 * sun), 1.0, emissive);
            vec3 lit = min(base * light, vec3(1.0));
            float d = max(length(fragPosition - viewPosition) - fogColor.a, 0.0);
            float haze = 1.0 - exp(-d * 0.012);
            return mix(lit, fogColor.rgb, haze * 0.6);
        }
        """;
}
