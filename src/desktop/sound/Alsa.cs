using System.Runtime.InteropServices;

namespace Overvault.Desktop.Sound;

internal static unsafe class Alsa
{
    /// <summary>Stops the Linux sound library from printing dozens of lines while a card is looked for and none is found.</summary>
    public static void Hush()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore() { }
}
