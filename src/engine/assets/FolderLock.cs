namespace Overvault.Engine.Assets;

/// <summary>
/// Keeps a second program from saving in a folder that one already saves in: each writes the whole file from what it
/// holds, so the last to save would undo the other. The lock is a file held open for this program alone, which the system
/// lets go when the program ends, however it ends. Within one program the lock is shared.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "preferences.lock";

    private static readonly Dictionary<string, (FileStream File, int Holders)> s_held = [];

    private string? _path;

    private FolderLock(string path) => _path = path;

    /// <summary>The lock, or null when another program holds it or the folder takes no lock at all.</summary>
    public static FolderLock? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        string path = Path.GetFullPath(Path.Combine(folder, FileName));
        lock (s_held)
        {
            if (s_held.TryGetValue(path, out var held))
            {
                s_held[path] = (held.File, held.Holders + 1);
                return new FolderLock(path);
            }
            try
            {
                Directory.CreateDirectory(folder);
                s_held[path] = (new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), 1);
                return new FolderLock(path);
            }
            catch (IOException exception) when (IsHeld(exception))
            {
                heldElsewhere = true;
                return null;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Saving will say what is wrong with the folder.
                return null;
            }
        }
    }

    public void Dispose()
    {
        lock (s_held)
        {
            if (_path is null || !s_held.TryGetValue(_path, out var held))
                return;
            if (held.Holders > 1)
                s_held[_path] = (held.File, held.Holders - 1);
            else
            {
                held.File.Dispose();
                s_held.Remove(_path);
            }
            _path = null;
        }
    }

    // What the system says of a file that another program holds: "would block" on Linux and macOS, a sharing violation on
    // Windows.
    private static bool IsHeld(IOException exception) => exception.HResult is 11 or 35 or unchecked((int)0x80070020);
}
