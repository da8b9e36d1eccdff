namespace Overvault.Engine.Assets;

/// <summary>
/// Keeps preferences in a file and a spare copy, each replaced atomically and stamped with the count of saves, so that the
/// newer one is read. A file that cannot be read is set aside and never overwritten. Each save goes to whichever of the
/// two can be written, and what cannot costs one warning. While one program saves in the folder, no other does.
/// </summary>
internal sealed class PreferencesFile : IDisposable
{
    /// <summary>Far above any real save, which holds a few hundred bytes a level.</summary>
    private const long MaxBytes = 4 << 20;

    private const string MainName = "preferences.json";
    private const string SpareName = "preferences.spare.json";

    private readonly string _folder;
    private readonly string _main;
    private readonly string _spare;
    private readonly FolderLock? _lock;

    // Damaged files that could not be set aside, which saving must leave as they are.
    private readonly HashSet<string> _keptAsTheyAre = [];
    private readonly HashSet<string> _warned = [];

    private Dictionary<string, byte[]> _unknown = [];
    private long _stamp;
    private int _writes;
    private bool _released;

    public PreferencesFile(string folder)
    {
        (_folder, _main, _spare) = (folder, Path.Combine(folder, MainName), Path.Combine(folder, SpareName));
        _lock = FolderLock.TryTake(folder, out bool heldElsewhere);
        IsHeldElsewhere = heldElsewhere;
        if (_lock is not null)
            RemoveLeftOverWrites();
    }

    /// <summary>True when another program saves in the folder, so that nothing is read or saved from here.</summary>
    public bool IsHeldElsewhere { get; }

    public void Dispose()
    {
        _released = true;
        _lock?.Dispose();
    }

    /// <summary>
    /// The newer of the two files. What it lost, a value or a section, is taken from the other; so is anything that the
    /// two differ in when one save wrote both, since one of them has then been damaged.
    /// </summary>
    public Dictionary<string, object> Load()
    {
        // The folder is the other program's: even a damaged file is its to set aside.
        if (IsHeldElsewhere)
            return [];
        var main = TryRead(_main);
        var spare = TryRead(_spare);
        var (newer, newerPath, older, olderPath) =
            spare?.Stamp > (main?.Stamp ?? -1) ? (spare, _spare, main, _main) : (main, _main, spare, _spare);
        if (newer is null)
            return [];

        // The older file's faults cost nothing: the next save replaces it.
        foreach (string warning in newer.Warnings)
            Log.Warning(warning);
        _stamp = newer.Stamp;
        _unknown = newer.Unknown;
        var values = newer.Values;
        if (older is not null && (!newer.IsWhole || older.Stamp == newer.Stamp))
        {
            List<string> taken =
            [
                .. older.Values.Where(entry => values.TryAdd(entry.Key, entry.Value)).Select(entry => entry.Key),
            ];
            if (taken.Count > 0)
                Log.Warning(
                    $"Preferences: {newerPath} lacks {Describe(taken)}, which {(taken.Count == 1 ? "was" : "were")} taken from {Path.GetFileName(olderPath)}."
                );
            foreach (var (name, raw) in older.Unknown)
                _unknown.TryAdd(name, raw);
        }

        // A digit changed in one of them leaves both readable, and nothing tells which is right.
        if (older?.Stamp == newer.Stamp)
        {
            List<string> differing =
            [
                .. older
                    .Values.Where(entry => !Equals(values.GetValueOrDefault(entry.Key), entry.Value))
                    .Select(entry => entry.Key),
            ];
            if (differing.Count > 0)
                Log.Warning(
                    $"Preferences: {newerPath} and {Path.GetFileName(olderPath)}, written by the same save, differ in {Describe(differing)}. The values of {Path.GetFileName(newerPath)} are used."
                );
        }
        return values;
    }

    public void Save(Dictionary<string, object> values)
    {
        if (IsHeldElsewhere)
            WarnOnce(
                _folder,
                $"Preferences: Another copy of the game saves in {_folder}, so progress made in this one is not saved."
            );
        if (IsHeldElsewhere || _released)
            return;
        byte[] bytes = PreferencesJson.Write(values, ++_stamp, _unknown);
        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            WarnOnce(_folder, $"Preferences: Progress cannot be saved in {_folder}. {exception.Message}");
            return;
        }

        var mainFault = TryReplace(_main, bytes, flushToDisk: true);

        // With the main file safely on disk, the spare need not hold up the frame; without it, the spare is all there is.
        var spareFault = TryReplace(_spare, bytes, flushToDisk: mainFault is not null);
        if (mainFault is not null && spareFault is not null)
            WarnOnce(_folder, $"Preferences: Progress cannot be saved in {_folder}. {mainFault.Message}");
        else if (mainFault is not null)
            WarnOnce(_main, CannotWrite(_main, _spare, mainFault));
        else if (spareFault is not null)
            WarnOnce(_spare, CannotWrite(_spare, _main, spareFault));
    }

    /// <summary>The keys by name, or the first and how many more.</summary>
    internal static string Describe(List<string> keys) =>
        keys.Count <= 4
            ? string.Join(", ", keys.Select(key => $"\"{key}\""))
            : $"\"{keys[0]}\" and {keys.Count - 1} other values";

    private static string CannotWrite(string path, string other, Exception exception) =>
        $"Preferences: {path} cannot be written, so progress is saved in {Path.GetFileName(other)} alone. {exception.Message}";

    // Writing can also fail past the file system's own errors: a file too large for the limits set on the program, for one.
    private static bool IsFileTrouble(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or NotSupportedException;

    /// <summary>Temporary files of writes that a kill cut short, which no other program can be using now.</summary>
    private void RemoveLeftOverWrites()
    {
        try
        {
            foreach (string path in Directory.EnumerateFiles(_folder, "preferences*.tmp"))
                File.Delete(path);
        }
        catch (Exception exception) when (IsFileTrouble(exception)) { }
    }

    private Exception? TryReplace(string path, byte[] bytes, bool flushToDisk)
    {
        if (_keptAsTheyAre.Contains(path))
            return new IOException("It could not be read, and is left as it is.");

        // A name of its own for each write, so that no other write can be in its way.
        string temporary = $"{path}.{Environment.ProcessId}-{++_writes}.tmp";
        try
        {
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
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleaning) when (IsFileTrouble(cleaning)) { }
            return exception;
        }
    }

    private PreferencesContent? TryRead(string path)
    {
        try
        {
            // A folder in the file's place is nobody's save. It is left alone, and saving says what it costs.
            if (File.GetAttributes(path).HasFlag(FileAttributes.Directory))
                return null;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            // A folder that may not be looked into: whatever it holds stays as it is. Both files are in it, so one
            // warning names it.
            _keptAsTheyAre.Add(path);
            WarnOnce(
                $"{_folder} to read",
                $"Preferences: The saved progress in {_folder} cannot be read, so the game starts without it. {exception.Message}"
            );
            return null;
        }

        try
        {
            return PreferencesJson.Read(RegularFile.Read(path, MaxBytes), path)
                ?? SetAside(path, "It holds no preferences.");
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            return SetAside(path, AsSentence(exception.Message));
        }
    }

    private PreferencesContent? SetAside(string path, string reason)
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

    // The reasons that files give are written to follow a name and a colon.
    private static string AsSentence(string reason) =>
        reason.Length == 0
            ? reason
            : string.Concat(reason[..1].ToUpperInvariant(), reason[1..], reason.EndsWith('.') ? "" : ".");

    /// <summary>Warns once about each place: the folder, reading it, or one of the two files.</summary>
    private void WarnOnce(string place, string message)
    {
        if (_warned.Add(place))
            Log.Warning(message);
    }
}
