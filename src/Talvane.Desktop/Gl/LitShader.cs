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
        uniform float textured;
        out vec4 finalColor;
        void main()
        {
            // Engine texture coordinates grow upwards; the texture's first row is its top.
            // A plain material skips the lookup: on a software rasteriser it is the dearest step.
            vec4 albedo = baseColor;
            if (textured > 0.5) albedo *= texture(texture0, vec2(fragTexCoord.x, 1.0 - fragTexCoord.y));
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

    readonly int baseColor, emission, lightDirection, lightColor, ambientColor, viewPosition, opaque, textured;
    readonly int mvp, model, normal;
    // The values last written, so a run of like surfaces writes nothing again.
    Vector4 lastColor;
    Vector3 lastGlow;
    float lastOpaque = -1, lastTextured = -1;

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
        textured = Raylib.GetShaderLocation(Shader, "textured");
        mvp = Raylib.GetShaderLocation(Shader, "mvp");
        model = Raylib.GetShaderLocation(Shader, "matModel");
        normal = Raylib.GetShaderLocation(Shader, "matNormal");
    }

    public Shader Shader { get; }

    /// <summary>Binds the shader for a run of draws and writes the camera's light and eye;
    /// surface values are written again from scratch.</summary>
    public int Begin(Vector3 direction, Vector3 light, Vector3 ambient, Vector3 eye)
    {
        Rlgl.EnableShader(Shader.Id);
        Set3(lightDirection, direction);
        Set3(lightColor, light);
        Set3(ambientColor, ambient);
        Set3(viewPosition, eye);
        lastColor = new Vector4(float.NaN);
        lastGlow = new Vector3(float.NaN);
        lastOpaque = lastTextured = -1;
        return 4;
    }

    public void End() => Rlgl.DisableShader();

    /// <summary>Writes the values of a surface that differ from the last one; returns how many.</summary>
    public int SetSurface(EngineColor color, EngineColor glow, bool isOpaque, bool hasTexture)
    {
        int writes = 0;
        var c = new Vector4(color.R, color.G, color.B, color.A);
        if (c != lastColor) { lastColor = c; Rlgl.SetUniform(baseColor, &c, (int)ShaderUniformDataType.Vec4, 1); writes++; }
        var g = new Vector3(glow.R, glow.G, glow.B);
        if (g != lastGlow) { lastGlow = g; Set3(emission, g); writes++; }
        writes += SetFloat(opaque, isOpaque ? 1f : 0f, ref lastOpaque);
        writes += SetFloat(textured, hasTexture ? 1f : 0f, ref lastTextured);
        return writes;
    }

    /// <summary>Writes the model matrix, its normal matrix and the full transform (column-vector
    /// matrices, as raylib takes them); returns how many values were written.</summary>
    public int SetTransform(Matrix4x4 modelMatrix, Matrix4x4 viewProjection)
    {
        Rlgl.SetUniformMatrix(model, modelMatrix);
        if (!Matrix4x4.Invert(modelMatrix, out var inverse)) inverse = Matrix4x4.Identity;
        Rlgl.SetUniformMatrix(normal, Matrix4x4.Transpose(inverse));
        Rlgl.SetUniformMatrix(mvp, viewProjection * modelMatrix);
        return 3;
    }

    static int SetFloat(int location, float value, ref float last)
    {
        if (value == last) return 0;
        last = value;
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
        return 1;
    }

    static void Set3(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
}
