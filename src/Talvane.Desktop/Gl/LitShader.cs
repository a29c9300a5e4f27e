using System.Numerics;
using Raylib_cs;
using EngineColor = Talvane.Engine.Rendering.Color;

namespace Talvane.Desktop.Gl;

/// <summary>
/// One directional light and an ambient term: Lambert diffuse with a soft specular, the material
/// colour times its texture, and emission added on top. Lighting is worked out in the engine's
/// world frame; only the clip-space position carries the Z mirror. A program made for plain
/// surfaces has no texture lookup at all: a software rasteriser may run both sides of a branch
/// for every pixel, so only a lookup left out of the program surely costs nothing.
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
            vec4 albedo = baseColor;
        #ifdef TEXTURED
            // Engine texture coordinates grow upwards; the texture's first row is its top.
            albedo *= texture(texture0, vec2(fragTexCoord.x, 1.0 - fragTexCoord.y));
        #endif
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
    readonly int mvp, model, normal;
    // The values last written, so a run of like surfaces writes nothing again.
    Vector4 lastColor;
    Vector3 lastGlow;
    float lastOpaque = -1;

    public LitShader(bool textured)
    {
        Textured = textured;
        string header = textured ? "#version 330 core\n#define TEXTURED\n" : "#version 330 core\n";
        Shader = Raylib.LoadShaderFromMemory(VertexSource, header + FragmentSource);
        if (Shader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException("The lit shader did not compile.");
        baseColor = Raylib.GetShaderLocation(Shader, "baseColor");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        opaque = Raylib.GetShaderLocation(Shader, "opaque");
        mvp = Raylib.GetShaderLocation(Shader, "mvp");
        model = Raylib.GetShaderLocation(Shader, "matModel");
        normal = Raylib.GetShaderLocation(Shader, "matNormal");
    }

    public Shader Shader { get; }

    /// <summary>Whether this program multiplies the colour by the bound texture.</summary>
    public bool Textured { get; }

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
        lastOpaque = -1;
        return 4;
    }

    public void End() => Rlgl.DisableShader();

    /// <summary>Writes the values of a surface that differ from the last one; returns how many.</summary>
    public int SetSurface(EngineColor color, EngineColor glow, bool isOpaque)
    {
        int writes = 0;
        var c = new Vector4(color.R, color.G, color.B, color.A);
        if (c != lastColor) { lastColor = c; Rlgl.SetUniform(baseColor, &c, (int)ShaderUniformDataType.Vec4, 1); writes++; }
        var g = new Vector3(glow.R, glow.G, glow.B);
        if (g != lastGlow) { lastGlow = g; Set3(emission, g); writes++; }
        writes += SetFloat(opaque, isOpaque ? 1f : 0f, ref lastOpaque);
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
