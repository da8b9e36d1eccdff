namespace Overvault.Engine.Scenes;

/// <summary>A named scene and the code that fills a world with it.</summary>
public sealed record SceneDefinition(string Name, Action<World> Build);

/// <summary>Replaces a world's scene at the end of a frame. Kept roots and the time scale survive.</summary>
public sealed class SceneLoader(World world, IReadOnlyList<SceneDefinition> scenes)
{
    private int? _requested;

    /// <summary>The scenes that can be loaded; a scene's index is its place here.</summary>
    public IReadOnlyList<SceneDefinition> All => scenes;

    /// <summary>-1 before the first load.</summary>
    public int ActiveIndex { get; private set; } = -1;

    public string ActiveName => ActiveIndex < 0 ? "" : scenes[ActiveIndex].Name;

    /// <summary>Raised with the scene's name once its components are enabled, before they start.</summary>
    public Signal<string> Loaded { get; } = new();

    /// <summary>-1 for an unknown name.</summary>
    public int IndexOf(string name) => scenes.Select(scene => scene.Name).ToList().IndexOf(name);

    /// <summary>Asks for a scene; the last request of a frame wins. An unknown one is logged and gives false.</summary>
    public bool Load(string name) => Request(IndexOf(name), $"\"{name}\"");

    /// <inheritdoc cref="Load(string)"/>
    public bool Load(int index) => Request(index, $"number {index}");

    /// <summary>Loads a scene inside this call. For use between frames, to begin with.</summary>
    public bool LoadNow(string name)
    {
        bool known = Load(name);
        LoadRequested();
        return known;
    }

    internal void LoadRequested()
    {
        if (_requested is not { } index)
            return;
        _requested = null;
        world.DestroyRoots(includeKept: false);
        ActiveIndex = index;
        using (world.Assemble())
            scenes[index].Build(world);
        Loaded.Raise(ActiveName);
    }

    private bool Request(int index, string description)
    {
        bool known = index >= 0 && index < scenes.Count;
        if (known)
            _requested = index;
        else
            Log.Error($"SceneLoader: There is no scene {description}.");
        return known;
    }
}
