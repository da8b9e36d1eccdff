namespace Overvault.Engine.Assets;

/// <summary>
/// Keeps preferences in a file and a spare copy, each replaced atomically. A file that cannot be read is set aside and
/// never overwritten. Each save goes to whichever of the two can be written, and what cannot costs one warning.
/// </summary>
internal sealed class PreferencesFile(string folder)
{
    /// <summary>Far above any real save, which holds a few hundred bytes a level.</summary>
    private const long MaxBytes = 4 << 20;

    private readonly string _main = Path.Combine(folder, "preferences.json");
    private readonly string _spare = Path.Combine(folder, "preferences.spare.json");

    // Damaged files that could not be set aside, which saving must leave as they are.
    private readonly HashSet<string> _keptAsTheyAre = [];
    private readonly HashSet<string> _warned = [];

    public Dictionary<string, object> Load() => TryRead(_main) ?? TryRead(_spare) ?? [];

    public void Save(Dictionary<string, object> values)
    {
        byte[] bytes = PreferencesJson.Write(values);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            WarnOnce(folder, $"Preferences: Progress cannot be saved in {folder}. {exception.Message}");
            return;
        }

        var mainFault = TryReplace(_main, bytes, flushToDisk: true);

        // With the main file safely on disk, the spare need not hold up the frame; without it, the spare is all there is.
        var spareFault = TryReplace(_spare, bytes, flushToDisk: mainFault is not null);
        if (mainFault is not null && spareFault is not null)
            WarnOnce(folder, $"Preferences: Progress cannot be saved in {folder}. {mainFault.Message}");
        else if (mainFault is not null)
            WarnOnce(_main, CannotWrite(_main, _spare, mainFault));
        else if (spareFault is not null)
            WarnOnce(_spare, CannotWrite(_spare, _main, spareFault));
    }

    private static string CannotWrite(string path, string other, Exception exception) =>
        $"Preferences: {path} cannot be written, so progress is saved in {Path.GetFileName(other)} alone. {exception.Message}";

    private static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private Exception? TryReplace(string path, byte[] bytes, bool flushToDisk)
    {
        if (_keptAsTheyAre.Contains(path))
            return new IOException("It is damaged and could not be set aside.");
        try
        {
            // Whatever lies in the way, a special file included, goes first: opening that could wait for ever.
            string temporary = path + ".tmp";
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk);
            }
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            return exception;
        }
    }

    private Dictionary<string, object>? TryRead(string path)
    {
        // A folder in the file's place is nobody's save. It is left alone, and saving says what it costs.
        if (Directory.Exists(path) || !File.Exists(path))
            return null;
        try
        {
            // A pipe or a device reports no length, and reading one could wait or go on for ever.
            var file = new FileInfo(path);
            long length = (file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? file).Length;
            if (length == 0)
                return SetAside(path, "It is empty, or no regular file.");
            if (length > MaxBytes)
                return SetAside(path, $"It holds {length} bytes, more than any save.");

            var bytes = new byte[length];
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
                bytes = bytes[..stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false)];
            return PreferencesJson.Read(bytes, path) ?? SetAside(path, "It holds no preferences.");
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            return SetAside(path, exception.Message);
        }
    }

    private Dictionary<string, object>? SetAside(string path, string reason)
    {
        try
        {
            string aside = Enumerable
                .InfiniteSequence(1, 1)
                .Select(n => $"{path}.damaged-{n}")
                .First(name => !Path.Exists(name));
            File.Move(path, aside);
            Log.Warning($"Preferences: {path} cannot be read and was set aside as {Path.GetFileName(aside)}. {reason}");
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            _keptAsTheyAre.Add(path);
            Log.Warning(
                $"Preferences: {path} cannot be read, nor set aside, and is kept as it is. {reason} {exception.Message}"
            );
        }
        return null;
    }

    /// <summary>Warns once about each place: the folder, or one of the two files.</summary>
    private void WarnOnce(string place, string message)
    {
        if (_warned.Add(place))
            Log.Warning(message);
    }
}
