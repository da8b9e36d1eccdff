namespace Overvault.Engine.Assets;

/// <summary>
/// Reads a file whole when it is a regular one of a sane size. A folder, a pipe or a device in its place is refused
/// before it is opened, for opening a pipe waits for a writer and a device can be read for ever.
/// </summary>
public static class RegularFile
{
    /// <exception cref="IOException">It is no such file; the message says why in a few words.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] Read(string path, long maxBytes)
    {
        if (Directory.Exists(path))
            throw new IOException("it is a folder, not a file");
        var file = new FileInfo(path);
        if (!file.Exists)
            throw new FileNotFoundException("there is no such file");

        // A pipe or a device reports no length, as an empty file does.
        long length = (file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? file).Length;
        if (length == 0)
            throw new IOException("it is empty, or a pipe or device rather than a file");
        if (length > maxBytes)
            throw new IOException($"it holds {length} bytes, more than the {maxBytes} that such a file may");

        // One byte more than it said shows a file that grew meanwhile.
        var bytes = new byte[length + 1];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > length)
            throw new IOException("it grew while it was read");
        return bytes[..read];
    }
}
