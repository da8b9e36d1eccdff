namespace Overvault.Engine.Assets;

/// <summary>
/// Reads files that the player or a designer can replace with anything: a pipe, which would hold up the opening for
/// ever, a device, which never ends, or a file of any size. Only a regular file of a bounded size is read.
/// </summary>
public static class RegularFile
{
    /// <summary>The whole content of the file.</summary>
    /// <exception cref="IOException">
    /// It is missing, empty, no regular file or longer than <paramref name="maxBytes"/>; the message says which.
    /// </exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        // A pipe or a device reports no length, and so does a link to one.
        var file = new FileInfo(path);
        long length = (file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? file).Length;
        if (length == 0)
            throw new IOException("It is empty, or no regular file.");
        if (length > maxBytes)
            throw new IOException($"It holds {length} bytes, more than the {maxBytes} allowed.");

        // One byte more than it held is enough to tell that it grew in the meantime.
        var bytes = new byte[length + 1];
        int read;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
            read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > length)
            throw new IOException("It grew while it was read.");
        return bytes[..read];
    }
}
