namespace Overvault.Engine.Assets;

/// <summary>
/// The player's saved values by key. Each change is on disk when its call returns, or, inside a <see cref="Batch"/>, when
/// the batch ends. While another program saves in the same folder, nothing is read or saved from here.
/// </summary>
public sealed class Preferences : IDisposable
{
    private readonly PreferencesFile? _file;
    private readonly Dictionary<string, object> _values;
    private int _batchDepth;
    private bool _unsaved;

    /// <param name="folder">Where the values are kept; without one they last as long as this object.</param>
    /// <param name="isKnown">
    /// Tells the keys that the program saves. A key in the file that it does not know, perhaps one name damaged into
    /// another, is named in a warning, and kept.
    /// </param>
    public Preferences(string? folder = null, Func<string, bool>? isKnown = null)
    {
        _file = folder is null ? null : new PreferencesFile(folder);
        _values = _file?.Load() ?? [];
        if (isKnown is not null && _values.Keys.Where(key => !isKnown(key)).ToList() is { Count: > 0 } unknown)
            Log.Warning(
                $"Preferences: The saved progress in {folder} holds {PreferencesFile.Describe(unknown)}, which this program does not know. It is kept."
            );
    }

    /// <summary>
    /// True when another program saves in the same folder: this object starts empty, and what changes here lasts only as
    /// long as it does.
    /// </summary>
    public bool IsHeldElsewhere => _file?.IsHeldElsewhere ?? false;

    /// <summary>Lets another program save in the folder. Values set afterwards are not saved.</summary>
    public void Dispose() => _file?.Dispose();

    public bool Has(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Remove(string key)
    {
        if (_values.Remove(key))
            Save();
    }

    /// <summary>
    /// Holds the changes made until the returned scope is disposed, and then writes them in one replacement of the file,
    /// so that a kill keeps all of them or none. Batches may nest; the outermost one writes.
    /// </summary>
    public IDisposable Batch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    private T Get<T>(string key, T fallback)
    {
        if (!_values.TryGetValue(key, out object? stored))
            return fallback;
        if (stored is T value)
            return value;

        // Forgetting it here reports it once, however often the key is read.
        Log.Warning($"Preferences: \"{key}\" holds \"{stored}\", which is of the wrong type. Using the default.");
        _values.Remove(key);
        return fallback;
    }

    private void Set<T>(string key, T value)
        where T : notnull
    {
        if (_values.GetValueOrDefault(key) is T stored && EqualityComparer<T>.Default.Equals(stored, value))
            return;
        _values[key] = value;
        Save();
    }

    private void Save()
    {
        _unsaved = _batchDepth > 0;
        if (!_unsaved)
            _file?.Save(_values);
    }

    private void EndBatch()
    {
        if (--_batchDepth == 0 && _unsaved)
            Save();
    }

    /// <summary>Ends its batch when first disposed.</summary>
    private sealed class BatchScope(Preferences preferences) : IDisposable
    {
        private Preferences? _preferences = preferences;

        public void Dispose()
        {
            _preferences?.EndBatch();
            _preferences = null;
        }
    }
}
