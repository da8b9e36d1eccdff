/*
 * Builds one OpenGL program from two embedded shader files and sets its uniforms. The constructor
 * puts a version line and the defines ahead of each file, expands its includes, compiles both
 * stages, links them and ties the samplers to their texture units. A failed compile or link throws
 * with the driver's log. Set writes to whichever program is in use, so Use must come before it.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;
using static Overvault.Desktop.OpenGl.Driver;

namespace Overvault.Desktop.OpenGl;

/// <summary>Two linked files of <c>shaders/</c>. They may <c>#include "others"</c>, and state no version of their own.</summary>
internal sealed partial class ShaderProgram : IDisposable
{
    private readonly uint _handle = Gl.CreateProgram();
    /// <summary>
    /// Filled on first use. A name the program lacks is kept as -1, and OpenGL ignores writes to
    /// that location.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];

    /// <param name="vertexFile">The vertex stage.</param>
    /// <param name="fragmentFile">The fragment stage.</param>
    /// <param name="defines">Each is a name, or a name and a value, defined ahead of both files.</param>
    public ShaderProgram(string vertexFile, string fragmentFile, params IEnumerable<string> defines)
    {
        // GLSL wants the version ahead of everything else. A define of "BONES 4" becomes the line
        // "#define BONES 4".
        string preamble = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        Attach(ShaderType.VertexShader, vertexFile, preamble);
        Attach(ShaderType.FragmentShader, fragmentFile, preamble);
        Gl.LinkProgram(_handle);
        if (Gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{vertexFile} and {fragmentFile}: {Gl.GetProgramInfoLog(_handle)}");

        Use();
        // Patterns has the value 8, for example, so uPatterns reads from unit 8.
        foreach (var slot in Enum.GetValues<TextureSlot>())
            Set($"u{slot}", (int)slot);
    }

    public void Use() => Gl.UseProgram(_handle);

    public void Set(string name, int value) => Gl.Uniform1(Location(name), value);

    public void Set(string name, Vector4 value) => Gl.Uniform4(Location(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, params ReadOnlySpan<Matrix4x4> values) =>
        Gl.UniformMatrix4(Location(name), (uint)values.Length, false, MemoryMarshal.Cast<Matrix4x4, float>(values));

    public void Dispose() => Gl.DeleteProgram(_handle);

    private static string Source(string file)
    {
        using var stream = typeof(ShaderProgram).Assembly.GetManifestResourceStream($"shaders/{file}");
        using var reader = new StreamReader(stream ?? throw new FileNotFoundException($"There is no shader {file}."));
        // Included files are expanded in turn, so they must not include each other in a circle.
        return Include().Replace(reader.ReadToEnd(), match => Source(match.Groups[1].Value));
    }

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();

    private void Attach(ShaderType stage, string file, string preamble)
    {
        uint shader = Gl.CreateShader(stage);
        Gl.ShaderSource(shader, preamble + Source(file));
        Gl.CompileShader(shader);
        if (Gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file}: {Gl.GetShaderInfoLog(shader)}");
        Gl.AttachShader(_handle, shader);
        // This only marks the shader, which the driver frees once the program it is attached to
        // goes.
        Gl.DeleteShader(shader);
    }

    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out int location))
            _locations[name] = location = Gl.GetUniformLocation(_handle, name);
        return location;
    }
}
