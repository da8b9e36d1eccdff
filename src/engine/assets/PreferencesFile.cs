using System.Text.Json;

namespace Overvault.Engine.Assets;

/// <summary>
/// Keeps preferences in a file and a spare copy, each replaced atomically. A file that cannot be read is set aside and
/// never overwritten; a folder that cannot be written costs one warning.
/// </summary>
internal sealed class PreferencesFile(string folder)
{
    private readonly string _main = Path.Combine(folder, "preferences.json");
    private readonly string _spare = Path.Combine(folder, "preferences.spare.json");
    private bool _mustNotWrite;
    private bool _warned;

    public Dictionary<string, object> Load() => TryRead(_main) ?? TryRead(_spare) ?? [];

    public void Save(Dictionary<string, object> values)
    {
        if (_mustNotWrite)
            return;
        try
        {
            byte[] bytes = PreferencesJson.Write(values);
            Directory.CreateDirectory(folder);
            Replace(_main, bytes, flushToDisk: true);

            // With the main file safely on disk, the spare need not hold up the frame.
            Replace(_spare, bytes, flushToDisk: false);
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            WarnOnce(exception);
        }
    }

    private static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static void Replace(string path, byte[] bytes, bool flushToDisk)
    {
        string temporary = path + ".tmp";
        using (var stream = File.Create(temporary))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk);
        }
        File.Move(temporary, path, overwrite: true);
    }

    private Dictionary<string, object>? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? PreferencesJson.Read(File.ReadAllBytes(path)) : null;
        }
        catch (Exception exception) when (exception is JsonException || IsFileTrouble(exception))
        {
            SetAside(path);
            return null;
        }
    }

    private void SetAside(string path)
    {
        try
        {
            string aside = Enumerable
                .InfiniteSequence(1, 1)
                .Select(n => $"{path}.damaged-{n}")
                .First(name => !Path.Exists(name));
            File.Move(path, aside);
            Log.Warning($"Preferences: {path} cannot be read and was set aside as {Path.GetFileName(aside)}.");
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            _mustNotWrite = true;
            WarnOnce(exception);
        }
    }

    private void WarnOnce(Exception exception)
    {
        if (!_warned)
            Log.Warning($"Preferences: Progress cannot be saved in {folder}. {exception.Message}");
        _warned = true;
    }
}
