using Raylib_cs;
using Spinhall.Platform;
using Material = Spinhall.Platform.Material;

namespace Spinhall.Desktop.Rendering;

/// <summary>
/// The GPU programs behind the materials' shader names. Each program's float parameters are read from the
/// material by the uniform's name ("_ShineLocation"). A name without a program draws plainly, logged once.
/// </summary>
public sealed class ShaderLibrary : IDisposable
{
    public const string Shine = "Shine";

    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A leaning band of warm light crosses the picture as _ShineLocation goes from 0 (just off the left edge) to
    // 1 (just off the right edge); it lights only where the picture is opaque. Colours are premultiplied.
    const string ShineSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float _ShineLocation;
        out vec4 finalColor;
        const float halfWidth = 0.16;
        const float lean = 0.4;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * fragColor;
            float along = (fragTexCoord.x + (1.0 - fragTexCoord.y) * lean) / (1.0 + lean);
            float centre = -halfWidth + _ShineLocation * (1.0 + 2.0 * halfWidth);
            float d = abs(along - centre) / halfWidth;
            float on = step(0.0001, _ShineLocation);
            float glow = 1.0 - smoothstep(0.0, 1.0, d);
            float core = 1.0 - smoothstep(0.0, 0.3, d);
            float light = on * (0.5 * glow + 0.55 * core);
            vec3 lit = texel.rgb + vec3(1.0, 0.96, 0.84) * light * texel.a;
            finalColor = vec4(min(lit, vec3(texel.a)), texel.a);
        }
        """;

    readonly Dictionary<string, (Shader shader, (string name, int location)[] floats)> _shaders = new(StringComparer.Ordinal);
    readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    readonly IDebugLog _log;

    public ShaderLibrary(IDebugLog log)
    {
        _log = log;
        Add(Shine, ShineSource, "_ShineLocation");
    }

    void Add(string name, string fragment, params string[] floats)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, fragment);
        if (Raylib.IsShaderValid(shader)) _shaders[name] = (shader, floats.Select(f => (f, Raylib.GetShaderLocation(shader, f))).ToArray());
        else _log.Write($"The shader \"{name}\" did not compile; pictures with it are drawn plainly.");
    }

    /// <summary>Starts drawing with the material's program and parameters; false when it has none (draw plainly).</summary>
    public unsafe bool Begin(Material material)
    {
        if (!_shaders.TryGetValue(material.shader, out var program))
        {
            if (_reported.Add(material.shader)) _log.Write($"No shader named \"{material.shader}\"; pictures with it are drawn plainly.");
            return false;
        }
        // The parameters are uniforms of one draw: whatever is batched must be drawn before they change.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(program.shader);
        foreach (var (name, location) in program.floats)
        {
            if (location < 0) continue;
            var v = material.GetFloat(name);
            Raylib.SetShaderValue(program.shader, location, &v, ShaderUniformDataType.Float);
        }
        return true;
    }

    public void End() => Raylib.EndShaderMode();

    /// <summary>What the material's program draws with: equal while the picture it lights looks the same.</summary>
    public int Fingerprint(Material material)
    {
        var print = new HashCode();
        print.Add(material.shader);
        if (_shaders.TryGetValue(material.shader, out var program))
            foreach (var (name, _) in program.floats) print.Add(material.GetFloat(name));
        return print.ToHashCode();
    }

    public void Dispose()
    {
        foreach (var (shader, _) in _shaders.Values) Raylib.UnloadShader(shader);
        _shaders.Clear();
    }
}
