using System.Numerics;
using Raylib_cs;

namespace Doughway.App;

/// <summary>
/// The one lit shader of the 3D view: per-instance transform, colour and parameters;
/// a directional light plus a sky / ground ambient, a soft rim, glow, linear fog, an optional
/// texture, the pie cut of "_Arc1" and a blend to a pressed shape. Lighting is per vertex,
/// which is plenty for low-poly shapes and cheap under software GL. Built in three variants
/// of the same source: the lean one (fog per vertex too, so a pixel only takes its colour:
/// one value to set up per triangle instead of four), the full one (texture, fog per pixel
/// for large faces whose corners lie at very different distances) and the cut-out one.
/// </summary>
public sealed class LitShader : IDisposable
{
    // Vertex attribute slots shared by the mesh cache and the instance batches.
    public const uint AttrPosition = 0, AttrUv = 1, AttrNormal = 2, AttrColor = 3, AttrMorphPosition = 4, AttrMorphNormal = 5;
    public const uint AttrInstance = 8; // 8..10 transform rows, 11 colour, 12 parameters

    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 4) in vec3 morphPosition;
        layout(location = 5) in vec3 morphNormal;
        layout(location = 8) in vec4 instanceRow0;
        layout(location = 9) in vec4 instanceRow1;
        layout(location = 10) in vec4 instanceRow2;
        layout(location = 11) in vec4 instanceColor;
        layout(location = 12) in vec4 instanceParams;
        uniform mat4 viewProj;
        uniform vec3 cameraPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 fogParams;
        uniform int useMorph;
        uniform int unlit;
        out vec4 fragColor;
        #ifdef LEAN
        uniform vec3 fogColor;
        #else
        out vec2 fragUv;
        out vec3 fragWorld;
        out float fragArc;
        #endif
        void main()
        {
            vec3 p = vertexPosition;
            vec3 n = vertexNormal;
            if (useMorph == 1) { p = mix(p, morphPosition, instanceParams.z); n = mix(n, morphNormal, instanceParams.z); }
            vec4 hp = vec4(p, 1.0);
            vec4 wp = vec4(dot(instanceRow0, hp), dot(instanceRow1, hp), dot(instanceRow2, hp), 1.0);
            mat3 m = transpose(mat3(instanceRow0.xyz, instanceRow1.xyz, instanceRow2.xyz));
            vec3 s2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            vec3 wn = normalize(m * (n / max(s2, vec3(1e-8))));
            vec3 base = vertexColor.rgb * instanceColor.rgb;
            vec3 c = base;
            if (unlit == 0)
            {
                vec3 toEye = normalize(cameraPos - wp.xyz);
                float ndl = max(dot(wn, -lightDir), 0.0);
                vec3 amb = mix(groundAmbient, skyAmbient, wn.y * 0.5 + 0.5);
                float f = 1.0 - max(dot(wn, toEye), 0.0);
                float rim = f * f * f * 0.35;
                c = base * (amb + lightColor * ndl) + skyAmbient * rim * 0.5;
            }
            c += base * instanceParams.x;
        #ifdef LEAN
            float d = distance(wp.xyz, cameraPos);
            float fog = fogParams.z * clamp((d - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            c = mix(c, fogColor, fog);
        #else
            fragUv = vertexTexCoord;
            fragArc = instanceParams.y;
            fragWorld = wp.xyz;
        #endif
            fragColor = vec4(c, vertexColor.a * instanceColor.a);
            gl_Position = viewProj * wp;
        }
        """;

    private const string LeanFragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        in vec2 fragUv;
        in vec3 fragWorld;
        in float fragArc;
        uniform sampler2D texture0;
        uniform int useTexture;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform vec3 cameraPos;
        out vec4 finalColor;
        void main()
        {
            vec4 c = fragColor;
            if (useTexture == 1) c *= texture(texture0, fragUv);
        #ifdef CUTOUT
            if (fragArc < 0.999)
            {
                vec2 d = fragUv - vec2(0.5);
                float a = atan(d.x, -d.y) / 6.2831853;
                if (a < 0.0) a += 1.0;
                if (a > fragArc) discard;
            }
            if (c.a < 0.004) discard;
        #endif
            // Fog per pixel: large faces (the ground) have their corners far away.
            float d = distance(fragWorld, cameraPos);
            float fog = fogParams.z * clamp((d - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            c.rgb = mix(c.rgb, fogColor, fog);
            finalColor = c;
        }
        """;

    private readonly Shader m_Shader;
    private readonly int m_ViewProj, m_CameraPos, m_LightDir, m_LightColor, m_Sky, m_Ground, m_Fog, m_FogColor, m_UseMorph, m_Unlit, m_UseTexture, m_Texture;

    /// <summary>
    /// The cut-out variant can drop pixels (the pie cut of "_Arc1"); the others never discard, so
    /// software GL keeps its early depth test for opaque objects.
    /// </summary>
    public LitShader(LitShaderKind kind = LitShaderKind.Full)
    {
        Kind = kind;
        string vertex = kind == LitShaderKind.Lean ? Define(VertexSource, "LEAN") : VertexSource;
        string fragment = kind switch
        {
            LitShaderKind.Lean => LeanFragmentSource,
            LitShaderKind.Cutout => Define(FragmentSource, "CUTOUT"),
            _ => FragmentSource,
        };
        m_Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(m_Shader) || m_Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lit shader did not compile (see the log for the GL error); OpenGL 3.3 is needed.");
        m_ViewProj = Loc("viewProj"); m_CameraPos = Loc("cameraPos"); m_LightDir = Loc("lightDir"); m_LightColor = Loc("lightColor");
        m_Sky = Loc("skyAmbient"); m_Ground = Loc("groundAmbient"); m_Fog = Loc("fogParams"); m_FogColor = Loc("fogColor");
        m_UseMorph = Loc("useMorph"); m_Unlit = Loc("unlit"); m_UseTexture = Loc("useTexture"); m_Texture = Loc("texture0");
    }

    public uint Id => m_Shader.Id;
    public LitShaderKind Kind { get; }

    private static string Define(string source, string name) => source.Replace("#version 330\n", $"#version 330\n#define {name} 1\n", StringComparison.Ordinal);

    private int Loc(string name) => Raylib.GetShaderLocation(m_Shader, name);

    public void Begin() => Rlgl.EnableShader(m_Shader.Id);
    public void End() => Rlgl.DisableShader();

    public void SetFrame(in FrameLook look)
    {
        // GL reads matrices by column; System.Numerics stores by row, so hand it the transpose.
        Rlgl.SetUniformMatrix(m_ViewProj, Matrix4x4.Transpose(look.ViewProjection));
        Vec3(m_CameraPos, look.CameraPosition);
        Vec3(m_LightDir, look.LightDirection);
        Vec3(m_LightColor, look.LightColor);
        Vec3(m_Sky, look.SkyAmbient);
        Vec3(m_Ground, look.GroundAmbient);
        Vec3(m_Fog, new Vector3(look.FogStart, look.FogEnd, look.FogOn ? 1f : 0f));
        Vec3(m_FogColor, look.FogColor);
        Int(m_Texture, 0);
    }

    public void SetBatch(bool morph, bool unlit, uint textureId)
    {
        Int(m_UseMorph, morph ? 1 : 0);
        Int(m_Unlit, unlit ? 1 : 0);
        Int(m_UseTexture, textureId != 0 ? 1 : 0);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(textureId != 0 ? textureId : Rlgl.GetTextureIdDefault());
    }

    private static unsafe void Vec3(int loc, Vector3 v)
    {
        if (loc < 0) return;
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    private static unsafe void Int(int loc, int v)
    {
        if (loc < 0) return;
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1);
    }

    public void Dispose() => Raylib.UnloadShader(m_Shader);
}
