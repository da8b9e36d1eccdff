namespace Overvault.Engine.Assets;

/// <summary>The player's saved values by key. Each change is on disk when its call returns.</summary>
public sealed class Preferences
{
    private readonly PreferencesFile? _file;
    private readonly Dictionary<string, object> _values;

    /// <param name="folder">Where the values are kept; without one they last as long as this object.</param>
    public Preferences(string? folder = null)
    {
        _file = folder is null ? null : new PreferencesFile(folder);
        _values = _file?.Load() ?? [];
    }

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
            _file?.Save(_values);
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
        _file?.Save(_values);
    }
}
