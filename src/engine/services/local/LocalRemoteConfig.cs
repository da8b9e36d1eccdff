using System.Text;
using System.Text.Json;
using Overvault.Engine.Assets;

namespace Overvault.Engine.Services;

/// <summary>Fetches from a file that holds one JSON object. No file means no values; a damaged one fails the fetch.</summary>
public sealed class LocalRemoteConfig(ServiceHub hub) : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    private const long MaxBytes = 1 << 20;

    private IReadOnlyDictionary<string, object> _defaults = new Dictionary<string, object>();
    private Dictionary<string, JsonElement> _fetched = [];
    private Dictionary<string, JsonElement> _active = [];

    /// <summary>Where to look for the file.</summary>
    public string? Folder { get; set; }

    public FetchInfo LastFetch { get; private set; } = new(FetchStatus.Pending);

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action completed)
    {
        _defaults = defaults;
        hub.Defer(completed);
    }

    public void Fetch(TimeSpan cacheAge, Action<TaskStatus> completed) =>
        hub.Defer(() =>
        {
            bool fetched = hub.Device.IsReachable && ReadFile();
            LastFetch = fetched
                ? new FetchInfo(FetchStatus.Success, FetchTime: hub.World.Clock.Wall.GetLocalNow())
                : new FetchInfo(FetchStatus.Failure, FetchFailure.Error);
            completed(fetched ? TaskStatus.RanToCompletion : TaskStatus.Faulted);
        });

    public void Activate(Action completed)
    {
        _active = _fetched;
        hub.Defer(completed);
    }

    public bool GetBoolean(string key) => Get<bool>(key);

    public double GetDouble(string key) => Get<double>(key);

    private T Get<T>(string key)
        where T : struct
    {
        if (_active.TryGetValue(key, out var value))
        {
            // A number too large for a double, or one written as "Infinity" or "NaN", is no number to compare with.
            if (Read<T>(value) is { } read && !(read is double number && !double.IsFinite(number)))
                return read;
            Log.Warning($"LocalRemoteConfig: \"{key}\" is not a {typeof(T).Name}. Using the default.");
        }
        return _defaults.GetValueOrDefault(key) as T? ?? default;
    }

    private static T? Read<T>(JsonElement value)
        where T : struct
    {
        try
        {
            return value.Deserialize<T>(JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private bool ReadFile()
    {
        string? path = Folder is null ? null : Path.Combine(Folder, FileName);
        try
        {
            // Only a regular file is read, and only as much as a few values could fill: a pipe would hold up the fetch
            // for ever, and a device would fill the memory.
            byte[] json = Path.Exists(path) ? RegularFile.Read(path, MaxBytes) : "{}"u8.ToArray();
            int mark = json.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
            _fetched = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json.AsSpan(mark)) ?? [];
            return true;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"LocalRemoteConfig: {path} cannot be read: {exception.Message}");
            return false;
        }
    }
}
