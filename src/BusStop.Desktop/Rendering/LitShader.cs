using System.Numerics;
using Raylib_cs;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// The one shader of the 3D scene: a warm sun, a sky-to-grass hemisphere fill and a soft rim, so
/// shapes read clearly and look friendly rather than harsh. Vertices arrive in world space with
/// their colour; a flag in the first texture coordinate skips the light for markers. The light is
/// worked out per pixel or, where pixels are dear (a software renderer), per vertex and blended
/// across each triangle: the same formula either way (<see cref="Lighting"/>).
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private const string Inputs = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        """;

    private const string LightUniforms = """
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 viewPosition;
        """;

    // Wrapped diffuse keeps the shadow side soft instead of black.
    private const string LightFunction = """
        vec4 lightOf(vec4 base, vec3 normal, vec3 position) {
            vec3 n = normalize(normal);
            vec3 toSun = normalize(-sunDirection);
            float sun = max((dot(n, toSun) + 0.3) / 1.3, 0.0);
            vec3 fill = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 toEye = normalize(viewPosition - position);
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rim = edge * edge * edge;
            vec3 lit = base.rgb * (fill + sunColor * sun) + rim * 0.22 * skyColor;
            return vec4(min(lit, vec3(1.0)), base.a);
        }
        """;

    private const string PixelVertexSource = $$"""
        #version 330
        {{Inputs}}
        out vec3 worldPos;
        out vec3 worldNormal;
        out vec4 baseColor;
        out float unlit;
        void main() {
            worldPos = vertexPosition;
            worldNormal = vertexNormal;
            baseColor = vertexColor;
            unlit = vertexTexCoord.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PixelFragmentSource = $$"""
        #version 330
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec4 baseColor;
        in float unlit;
        {{LightUniforms}}
        out vec4 finalColor;
        {{LightFunction}}
        void main() {
            vec4 base = baseColor * colDiffuse;
            finalColor = unlit > 0.5 ? base : lightOf(base, worldNormal, worldPos);
        }
        """;

    private const string VertexLitVertexSource = $$"""
        #version 330
        {{Inputs}}
        {{LightUniforms}}
        out vec4 litColor;
        {{LightFunction}}
        void main() {
            vec4 base = vertexColor * colDiffuse;
            litColor = vertexTexCoord.x > 0.5 ? base : lightOf(base, vertexNormal, vertexPosition);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string VertexLitFragmentSource = """
        #version 330
        in vec4 litColor;
        out vec4 finalColor;
        void main() {
            finalColor = litColor;
        }
        """;

    private readonly int viewLocation;

    public LitShader(Lighting lighting)
    {
        Shader = lighting == Lighting.Vertex
            ? Raylib.LoadShaderFromMemory(VertexLitVertexSource, VertexLitFragmentSource)
            : Raylib.LoadShaderFromMemory(PixelVertexSource, PixelFragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The scene shader did not compile.");
        SetVector("sunDirection", Vector3.Normalize(new Vector3(-0.45f, -1f, -0.55f)));
        SetVector("sunColor", new Vector3(0.62f, 0.58f, 0.50f));
        SetVector("skyColor", new Vector3(0.62f, 0.66f, 0.72f));
        SetVector("groundColor", new Vector3(0.40f, 0.38f, 0.34f));
        viewLocation = Raylib.GetShaderLocation(Shader, "viewPosition");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }
    public Material Material { get; }

    public void SetViewPosition(Vector3 position) =>
        Raylib.SetShaderValue(Shader, viewLocation, position, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // The material owns the shader; unloading it unloads both.
        Raylib.UnloadMaterial(Material);
    }

    private void SetVector(string name, Vector3 value) =>
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, name), value, ShaderUniformDataType.Vec3);
}
