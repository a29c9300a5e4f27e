using System.Numerics;
using Raylib_cs;
using EngineColor = Talvane.Engine.Rendering.Color;

namespace Talvane.Desktop.Gl;

/// <summary>
/// One directional light and an ambient term: Lambert diffuse with a soft specular, the material
/// colour times its texture, and emission added on top. Lighting is worked out in the engine's
/// world frame; only the clip-space position carries the Z mirror.
/// </summary>
internal sealed unsafe class LitShader
{
    const string VertexSource = """
        #version 330 core
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330 core
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float opaque;
        out vec4 finalColor;
        void main()
        {
            // Engine texture coordinates grow upwards; the texture's first row is its top.
            vec4 texel = texture(texture0, vec2(fragTexCoord.x, 1.0 - fragTexCoord.y));
            vec4 albedo = baseColor * texel;
            vec3 n = normalize(fragNormal);
            vec3 toLight = normalize(-lightDirection);
            float diffuse = max(dot(n, toLight), 0.0);
            vec3 toEye = normalize(viewPosition - fragPosition);
            vec3 halfway = normalize(toLight + toEye);
            float specular = diffuse > 0.0 ? pow(max(dot(n, halfway), 0.0), 24.0) * 0.25 : 0.0;
            vec3 lit = albedo.rgb * (ambientColor + lightColor * diffuse) + lightColor * specular + emission;
            finalColor = vec4(lit, mix(albedo.a, 1.0, opaque));
        }
        """;

    readonly int baseColor, emission, lightDirection, lightColor, ambientColor, viewPosition, opaque;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (Shader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException("The lit shader did not compile.");
        baseColor = Raylib.GetShaderLocation(Shader, "baseColor");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        opaque = Raylib.GetShaderLocation(Shader, "opaque");
    }

    public Shader Shader { get; }

    public void SetScene(Vector3 direction, Vector3 light, Vector3 ambient, Vector3 eye)
    {
        Set3(lightDirection, direction);
        Set3(lightColor, light);
        Set3(ambientColor, ambient);
        Set3(viewPosition, eye);
    }

    public void SetSurface(EngineColor color, EngineColor glow, bool isOpaque)
    {
        var c = new Vector4(color.R, color.G, color.B, color.A);
        Raylib.SetShaderValue(Shader, baseColor, &c, ShaderUniformDataType.Vec4);
        Set3(emission, new Vector3(glow.R, glow.G, glow.B));
        float o = isOpaque ? 1f : 0f;
        Raylib.SetShaderValue(Shader, opaque, &o, ShaderUniformDataType.Float);
    }

    void Set3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

}
