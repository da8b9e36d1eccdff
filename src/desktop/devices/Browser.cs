using System.ComponentModel;
using System.Diagnostics;

namespace Overvault.Desktop.Devices;

internal static class Browser
{
    /// <summary>Hands a web address to the desktop as one argument; no shell reads it.</summary>
    public static void Open(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"Browser: {address} cannot be opened: {exception.Message}");
        }
    }
}
