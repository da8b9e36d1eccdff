namespace Overvault.Desktop.OpenGl;

/// <summary>A fragment shader that runs over the whole of the present target, at the far plane.</summary>
internal sealed class ScreenPass(
    string fragmentFile,
    IEnumerable<string>? defines = null,
    string vertexFile = "screen.vert"
) : IDisposable
{
    private readonly ShaderProgram _program = new(vertexFile, fragmentFile, defines ?? []);
    private readonly Geometry _triangle = new();

    /// <summary>Gives the program, ready to take its uniforms before <see cref="Draw"/>.</summary>
    public ShaderProgram Prepare()
    {
        _program.Use();
        return _program;
    }

    public void Draw()
    {
        _program.Use();
        _triangle.DrawStrips(corners: 3);
    }

    public void Dispose()
    {
        _program.Dispose();
        _triangle.Dispose();
    }
}
