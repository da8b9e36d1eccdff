using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Overvault.Desktop.OpenGl;

/// <summary>
/// The OpenGL of the open window. The scene is drawn through it directly, because Raylib offers neither shadow samplers,
/// texture arrays nor multisampled targets.
/// </summary>
internal static unsafe class Driver
{
    private static readonly string[] s_softwareNames =
    [
        "llvmpipe",
        "softpipe",
        "SwiftShader",
        "Software",
        "Basic Render",
    ];

    private static readonly nint s_library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    public static GL Gl { get; } = GL.GetApi(AddressOf);

    /// <summary>Whether the processor draws, for want of a graphics card.</summary>
    public static bool IsSoftware => s_softwareNames.Any(Gl.GetStringS(StringName.Renderer).Contains);

    private static nint AddressOf(string function)
    {
        if (NativeLibrary.TryGetExport(s_library, function, out nint address))
            return address;
        string lookup = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        if (!NativeLibrary.TryGetExport(s_library, lookup, out address))
            return 0;
        fixed (byte* name = System.Text.Encoding.ASCII.GetBytes(function + '\0'))
            return ((delegate* unmanaged<byte*, nint>)address)(name);
    }
}
