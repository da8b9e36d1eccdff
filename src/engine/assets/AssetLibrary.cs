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
    private readonly Dictionary<Type, Action<Asset>> _fillers = [];
    private readonly string? _missingFolder;

    /// <summary>Far above any settings file, which a designer writes by hand.</summary>
    public const long MaxFileBytes = 16 << 20;

    /// <exception cref="AssetException">Two files below the folder have one name, or a folder cannot be read.</exception>
    public AssetLibrary(string? folder = null)
    {
        if (folder is null)
            return;
        if (!Directory.Exists(folder))
            _missingFolder = folder;
        else
            Gather(folder);
    }

    // A folder that ends as a file does stands in the file's place, and is refused by name when asked for. A link to a
    // folder is not followed, for it could lead round in a circle.
    private void Gather(string folder)
    {
        string[] entries,
            folders;
        try
        {
            folders = Directory.GetDirectories(folder);
            entries = Directory.GetFileSystemEntries(folder, "*.json");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new AssetException(folder, "", $"the folder cannot be read. {exception.Message}");
        }
        foreach (string path in entries)
        {
            string name = Path.GetFileNameWithoutExtension(path);
            if (!_files.TryAdd(name, path))
                throw new AssetException(path, "", $"{_files[name]} has the same name");
        }
        foreach (string below in folders.Where(below => new DirectoryInfo(below).LinkTarget is null))
            Gather(below);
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

    /// <summary>
    /// Has code complete every asset of a type, or of a type derived from it, that is read from a file: after the file's
    /// values are in and before the stored rules are checked, so that the rules judge what it fills in, and a field that
    /// it fills need not be in the file. It takes the place of an earlier one for the same type.
    /// </summary>
    public void SetFiller<T>(Action<T> fill)
        where T : Asset => _fillers[typeof(T)] = asset => fill((T)asset);

    /// <summary>Runs the fillers of the asset's type and of the types it derives from, the most general first.</summary>
    internal void Complete(Asset asset)
    {
        var types = new Stack<Type>();
        for (var type = asset.GetType(); type != typeof(Asset) && type is not null; type = type.BaseType)
            types.Push(type);
        foreach (var type in types)
        {
            if (_fillers.TryGetValue(type, out var fill))
                fill(asset);
        }
    }

    /// <exception cref="AssetException">There is no such asset, or its file is damaged.</exception>
    public T Get<T>(string name)
        where T : Asset =>
        Find<T>(name)
        ?? throw new AssetException(
            _missingFolder is null
                ? $"There is no {typeof(T).Name} named \"{name}\"."
                : $"{_missingFolder}: the folder of settings is missing, so there is no {typeof(T).Name} named \"{name}\"."
        );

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
            var reader = new StoredFormReader(this, path, StoredFormReader.HandWrittenEntries);
            return reader.ReadAsset(
                reader.Decode(RegularFile.Read(path, MaxFileBytes)),
                expected,
                name,
                made => Add(made)
            );
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new AssetException(
                path,
                "",
                exception is FileNotFoundException ? "there is no such file" : exception.Message
            );
        }
        catch (AssetException)
        {
            _assets.Remove(name);
            throw;
        }
    }
}
