namespace Overvault.Engine.Assets;

/// <summary>
/// The one shared instance of each named asset, made when it is first asked for: from the JSON file of that name
/// anywhere below a folder, or by code.
/// </summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<string, Asset> _assets = [];
    private readonly Dictionary<string, string> _files = [];
    private readonly List<Func<string, Asset?>> _sources = [];

    /// <exception cref="AssetException">Two files below the folder have one name.</exception>
    public AssetLibrary(string? folder = null)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (string path in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            if (!_files.TryAdd(name, path))
                throw new AssetException(path, "", $"{_files[name]} has the same name");
        }
    }

    /// <summary>The settings that come with the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    public T Add<T>(T asset)
        where T : Asset
    {
        _assets[asset.Name] = asset;
        return asset;
    }

    /// <summary>Adds code that makes assets by name, and answers null for names that it does not know.</summary>
    public void AddSource(Func<string, Asset?> source) => _sources.Add(source);

    public void Register(string name, Func<Asset> make) => AddSource(asked => asked == name ? make() : null);

    /// <exception cref="AssetException">There is no such asset, or its file is damaged.</exception>
    public T Get<T>(string name)
        where T : Asset => Find<T>(name) ?? throw new AssetException($"There is no {typeof(T).Name} named \"{name}\".");

    /// <exception cref="AssetException">The asset's file is damaged.</exception>
    public T? Find<T>(string name)
        where T : Asset => (T?)Find(name, typeof(T));

    /// <summary>Unloads the shared instance, if it has been made. The next request makes a new one.</summary>
    public void Unload(string name)
    {
        if (_assets.Remove(name, out var asset))
            asset.Unload();
    }

    internal Asset? Find(string name, Type expected)
    {
        if (!_assets.TryGetValue(name, out var asset))
        {
            asset = _files.TryGetValue(name, out string? path) ? Load(name, path, expected) : Make(name);
            if (asset is not null)
                _assets[name] = asset;
        }
        return expected.IsInstanceOfType(asset) ? asset : null;
    }

    private Asset? Make(string name) =>
        _sources.Select(source => source(name)).FirstOrDefault(made => made is not null);

    private Asset Load(string name, string path, Type expected)
    {
        try
        {
            var reader = new StoredFormReader(this, path);
            return reader.ReadAsset(File.ReadAllText(path), expected, name, made => Add(made));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new AssetException(path, "", exception.Message);
        }
        catch (AssetException)
        {
            _assets.Remove(name);
            throw;
        }
    }
}
