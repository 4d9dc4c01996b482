using System.Text;
using Raylib_cs;

namespace HeroZarof.Desktop.Rendering;

/// <summary>
/// Smooths the stair-steps of raylib's shapes, which have no anti-aliasing of their own, in one
/// pass over the finished picture (fast approximate anti-aliasing: each pixel blends along the edge
/// it sits on, found from the brightness of its corners). Nine texture reads a pixel, the same on a
/// GPU and on software GL, where drawing the picture at twice the size cost four times the pixels.
/// </summary>
public sealed unsafe class EdgeSmoothing : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        const vec3 Luma = vec3(0.299, 0.587, 0.114);
        const float SpanMax = 8.0;
        const float ReduceMin = 1.0 / 128.0;
        const float ReduceMul = 1.0 / 8.0;

        void main()
        {
            vec3 m = texture(texture0, fragTexCoord).rgb;
            vec3 nw = texture(texture0, fragTexCoord + vec2(-0.5, -0.5) * texel).rgb;
            vec3 ne = texture(texture0, fragTexCoord + vec2(0.5, -0.5) * texel).rgb;
            vec3 sw = texture(texture0, fragTexCoord + vec2(-0.5, 0.5) * texel).rgb;
            vec3 se = texture(texture0, fragTexCoord + vec2(0.5, 0.5) * texel).rgb;
            float lm = dot(m, Luma);
            float lnw = dot(nw, Luma);
            float lne = dot(ne, Luma);
            float lsw = dot(sw, Luma);
            float lse = dot(se, Luma);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            // Flat areas (a sky, a wall, the inside of a letter) stay exactly as drawn.
            if (lmax - lmin < max(0.04, lmax * 0.125))
            {
                finalColor = vec4(m, 1.0);
                return;
            }
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * (0.25 * ReduceMul), ReduceMin);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-SpanMax), vec2(SpanMax)) * texel;
            vec3 a = 0.5 * (texture(texture0, fragTexCoord + dir * (1.0 / 3.0 - 0.5)).rgb
                          + texture(texture0, fragTexCoord + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb
                                      + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lb = dot(b, Luma);
            finalColor = vec4((lb < lmin || lb > lmax) ? a : b, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int texelLocation;

    public EdgeSmoothing()
    {
        var source = Encoding.ASCII.GetBytes(Fragment + "\0");
        fixed (byte* fs = source)
        {
            shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
        }
        texelLocation = Raylib.GetShaderLocation(shader, "texel");
        IsValid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>False where the GL refused the shader: the picture is then copied as drawn.</summary>
    public bool IsValid { get; }

    /// <summary>Starts drawing through the smoothing, for a picture of that many pixels; end with <see cref="End"/>.</summary>
    public void Begin(int width, int height)
    {
        if (!IsValid)
        {
            return;
        }
        var texel = new System.Numerics.Vector2(1f / width, 1f / height);
        Raylib.SetShaderValue(shader, texelLocation, texel, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
    }

    public void End()
    {
        if (IsValid)
        {
            Raylib.EndShaderMode();
        }
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
