namespace Overvault.Engine.Scenes;

/// <summary>
/// A running game: its objects, its clock and its systems. It knows no window, and moves only when it is stepped.
/// Everything in it belongs to one thread at a time.
/// </summary>
public sealed partial class World : IDisposable
{
    private static readonly List<World> s_open = [];

    private readonly Dictionary<Type, WorldSystem> _systems = [];
    private readonly Dictionary<Type, object?> _statics = [];

    public World(WorldSettings? settings = null)
    {
        settings ??= new WorldSettings();
        Clock = new Clock(settings.WallClock);
        Scenes = new SceneLoader(this, settings.Scenes);
        Assets = settings.Assets;
        Preferences = settings.Preferences;
        Random = settings.Random;
        s_open.Add(this);
    }

    /// <summary>The newest world that is not disposed: the one that static instance properties refer to.</summary>
    public static World Current =>
        s_open.Count > 0 ? s_open[^1] : throw new InvalidOperationException("No world is open.");

    public Clock Clock { get; }
    public SceneLoader Scenes { get; }
    public AssetLibrary Assets { get; }
    public Preferences Preferences { get; }
    public Random Random { get; }

    /// <summary>The transforms without a parent, oldest first.</summary>
    public IReadOnlyList<Transform> Roots => RootList;

    /// <summary>Set by <see cref="Quit"/>, for whoever steps the world.</summary>
    public bool WantsToQuit { get; private set; }

    /// <summary>True while the world is being taken down.</summary>
    public bool IsClosing { get; private set; }

    internal List<Transform> RootList { get; } = [];
    internal Lifecycle Lifecycle { get; } = new();
    internal RoutineRunner Routines { get; } = new();

    public SceneObject Create(string name, Vector3 position = default, float yaw = 0f)
    {
        var root = new SceneObject(this, name, parent: null);
        root.Transform.LocalPlacement = new Placement(position, yaw);
        return root;
    }

    /// <summary>Holds back every component callback until the result is disposed, so that objects can be wired first.</summary>
    public Wiring Assemble() => new(this);

    public T System<T>()
        where T : WorldSystem, new()
    {
        if (!_systems.TryGetValue(typeof(T), out var system))
        {
            _systems[typeof(T)] = system = new T { World = this };
            system.OnAttach();
        }
        return (T)system;
    }

    /// <summary>What stands behind a static instance property of <typeparamref name="T"/>; null once it is destroyed.</summary>
    public T? GetStatic<T>()
        where T : class => (T?)_statics.GetValueOrDefault(typeof(T)).IfPresent();

    public void SetStatic<T>(T? value)
        where T : class => _statics[typeof(T)] = value;

    /// <summary>Every object, depth first.</summary>
    public IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        RootList
            .Where(root => includeInactive || root.Owner.IsActive)
            .SelectMany(root => root.Owner.Subtree(includeInactive));

    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in RootList)
        {
            if ((includeInactive || root.Owner.IsActive) && root.Owner.FindBelow<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. Objects(includeInactive).SelectMany(item => item.Components.OfType<T>())];

    public SceneObject? FindNamed(string name, bool includeInactive = false) =>
        Objects(includeInactive).FirstOrDefault(item => item.Name == name);

    public SceneObject? FindTagged(string tag) => Objects().FirstOrDefault(item => item.Tag == tag);

    public void Quit() => WantsToQuit = true;

    public void Dispose()
    {
        if (IsClosing)
            return;
        IsClosing = true;
        DestroyRoots(includeKept: true);
        foreach (var system in _systems.Values.Reverse().ToList())
            system.OnDetach();
        s_open.Remove(this);
    }

    internal void DestroyRoots(bool includeKept)
    {
        // Taking objects down can make new ones, so go round until none is left.
        while (RootList.FindAll(root => includeKept || !root.Owner.IsKept) is { Count: > 0 } roots)
        {
            using (Assemble())
                roots.ForEach(root => root.Owner.SetActive(false));
            roots.ForEach(root => root.Owner.DestroyNow());
        }
    }

    /// <summary>See <see cref="Assemble"/>.</summary>
    public readonly struct Wiring : IDisposable
    {
        private readonly Lifecycle _lifecycle;

        internal Wiring(World world) => (_lifecycle = world.Lifecycle).Hold();

        public void Dispose() => _lifecycle.Release();
    }
}
