namespace Overvault.Engine.Graphics;

/// <summary>All that a world has to show at present. It draws nothing: a renderer reads it between frames.</summary>
public sealed class GraphicsSystem : WorldSystem
{
    private readonly HashSet<MeshView> _staticViews = [];
    private readonly HashSet<MeshView> _seeThroughScenery = [];
    private readonly List<(Bounds Bounds, MeshView View, int FirstBox, int BoxCount)> _sceneryViews = [];
    private readonly List<(OrientedBox Box, Bounds Bounds)> _sceneryBoxes = [];
    private int _sceneryRevision = -1;

    /// <summary>The size in pixels of the picture, which whoever shows the world keeps up to date.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    /// <summary>The camera that is drawn from: of those enabled, the one enabled last.</summary>
    public Camera? MainCamera => Cameras.Count > 0 ? Cameras[^1] : null;

    /// <summary>That of the <see cref="Daylight"/> enabled last, or a plain day.</summary>
    public Atmosphere Atmosphere => Daylights.Count > 0 ? Daylights[^1].Atmosphere : Atmosphere.Default;

    public IReadOnlyCollection<MeshView> StaticViews => _staticViews;

    /// <summary>The static views drawn with a see-through look for now, which changes no revision.</summary>
    public IReadOnlyCollection<MeshView> SeeThroughScenery => _seeThroughScenery;
    public Roster<MeshView> MovingViews { get; } = new();
    public Roster<ParticleEmitter> Emitters { get; } = new();

    /// <summary>Rises whenever a static view has appeared, changed, moved or gone.</summary>
    public int StaticRevision { get; private set; }

    internal List<Camera> Cameras { get; } = [];
    internal List<Daylight> Daylights { get; } = [];

    /// <summary>Scatters particles. It is not the world's source, so that effects cannot change how a game goes.</summary>
    internal Random Scatter { get; } = new(1);

    /// <summary>
    /// Replaces the list's contents with the boxes, in the world, of those pieces of the scenery that reach into a
    /// region, each with its view. Water, and whatever lies within <paramref name="except"/>, is passed over.
    /// </summary>
    public void FindScenery(Bounds region, List<(OrientedBox Box, MeshView View)> found, Transform? except = null)
    {
        found.Clear();
        if (_sceneryRevision != StaticRevision)
            GatherScenery();
        foreach (var (bounds, view, first, count) in _sceneryViews)
        {
            if (!bounds.Overlaps(region) || (except is not null && view.Transform.IsWithin(except)))
                continue;
            for (int i = first; i < first + count; i++)
            {
                var (box, boxBounds) = _sceneryBoxes[i];
                if (boxBounds.Overlaps(region))
                    found.Add((box, view));
            }
        }
    }

    // Finding the scenery near a camera is a frame's work; placing each view's boxes in the world is only a change's, since
    // moving anything static changes the revision.
    private void GatherScenery()
    {
        _sceneryViews.Clear();
        _sceneryBoxes.Clear();
        foreach (var view in _staticViews)
        {
            if (view.Material.IsWater)
                continue;
            int first = _sceneryBoxes.Count;
            foreach (var box in view.Mesh.Boxes)
            {
                var placed = box.Placed(view.Transform);
                _sceneryBoxes.Add((placed, placed.Bounds));
            }
            _sceneryViews.Add((view.Bounds, view, first, _sceneryBoxes.Count - first));
        }
        _sceneryRevision = StaticRevision;
    }

    internal void Show(MeshView view)
    {
        if (!view.IsStatic)
        {
            MovingViews.Add(view);
            return;
        }
        _staticViews.Add(view);
        NoteSeeThrough(view);

        // Worked out here, as a place is loaded, rather than in the frame in which a camera first comes near.
        _ = view.Mesh.Boxes;
        view.Transform.Moved += NoteStaticChange;
        NoteStaticChange();
    }

    internal void Hide(MeshView view)
    {
        MovingViews.Remove(view);
        if (!_staticViews.Remove(view))
            return;
        _seeThroughScenery.Remove(view);
        view.Transform.Moved -= NoteStaticChange;
        NoteStaticChange();
    }

    internal void NoteStaticChange() => StaticRevision++;

    internal void NoteSeeThrough(MeshView view)
    {
        if (view.SeeThrough is null)
            _seeThroughScenery.Remove(view);
        else
            _seeThroughScenery.Add(view);
    }

    protected internal override void OnAttach() => World.Phase(FramePhase.Effects).Add(AdvanceParticles);

    private void AdvanceParticles()
    {
        foreach (var emitter in Emitters)
            emitter.Advance(World.Clock.DeltaTime);
    }
}

public static class GraphicsAccess
{
    extension(World world)
    {
        public GraphicsSystem Graphics => world.System<GraphicsSystem>();

        /// <inheritdoc cref="GraphicsSystem.ScreenSize"/>
        public Vector2 ScreenSize
        {
            get => world.Graphics.ScreenSize;
            set => world.Graphics.ScreenSize = value;
        }
    }
}
