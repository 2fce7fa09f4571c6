/*
 * Compiles one shader's source into a program for each variant asked for. The indexer looks in the
 * dictionary and calls Build on a miss; Build has Link compile the same text twice, once with
 * VERTEX defined and once with FRAGMENT, and join the two. A FormatException from either step ends
 * in Build, which reports it and links Broken instead. That program is stored under the variant
 * like any other, so the failing source is not tried again.
 */
using System.Text;
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>The programs of one shader, each compiled when it is first needed.</summary>
internal sealed class DeviceShader(Shader shader) : IDisposable
{
    private static readonly Shader Broken = new("Broken", """
        #include "Common.glsl"
        #ifdef VERTEX
        void main() { gl_Position = project(worldPosition()); }
        #else
        void main() { FragmentColor = vec4(1.0, 0.0, 1.0, 1.0); }
        #endif
        """);

    private readonly Dictionary<ShaderVariant, ShaderProgram> programs = [];

    /// <summary>A shader that does not compile is reported once, and draws magenta.</summary>
    public ShaderProgram this[ShaderVariant variant] =>
        programs.TryGetValue(variant, out var known) ? known : programs[variant] = Build(variant);

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
    }

    private static ShaderProgram Link(Shader shader, IEnumerable<string> macros)
    {
        var (vertex, fragment) = (Gl.CreateShader(Gl.VertexShader), Gl.CreateShader(Gl.FragmentShader));
        try
        {
            Compile(vertex, shader, macros.Append("VERTEX"));
            Compile(fragment, shader, macros.Append("FRAGMENT"));
            // Raylib returns 0 when the stages do not link.
            return Rlgl.LoadShaderProgram(vertex, fragment) is var id and not 0
                ? new ShaderProgram(id, shader)
                : throw new FormatException("its two stages do not fit together.");
        }
        finally
        {
            // Runs after success too: OpenGL keeps a deleted stage for as long as a program has it
            // attached.
            Gl.DeleteShader(vertex);
            Gl.DeleteShader(fragment);
        }
    }

    private static unsafe void Compile(uint stage, Shader shader, IEnumerable<string> macros)
    {
        // GLSL wants the version before anything else, so the macros follow it. The #line
        // directive restarts the count, so that error messages give line numbers of the shader's
        // own source.
        string[] texts = ["#version 330 core\n", .. macros.Select(macro => $"#define {macro}\n"), "#line 1\n", shader.Source];
        Gl.ShaderSource(stage, texts.Length, texts, null);
        Gl.CompileShader(stage);
        Gl.GetShader(stage, Gl.CompileStatus, out var succeeded);
        if (succeeded != 0)
            return;

        Span<byte> log = stackalloc byte[1024];
        Gl.GetShaderInfoLog(stage, log.Length, out var length, log);
        // Only the first line of the log goes into the message.
        throw new FormatException(Encoding.UTF8.GetString(log[..length]).Split('\n')[0]);
    }

    private ShaderProgram Build(ShaderVariant variant)
    {
        try
        {
            return Link(shader, variant.Macros(shader));
        }
        catch (FormatException problem)
        {
            EngineConsole.Error($"The shader \"{shader.Name}\" does not compile: {problem.Message}");
            // No handler surrounds this call, so Broken must itself compile with no macros but the
            // stage's.
            return Link(Broken, []);
        }
    }
}
