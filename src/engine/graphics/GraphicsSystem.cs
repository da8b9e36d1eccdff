namespace Overvault.Engine.Graphics;

/// <summary>All that a world has to show at present. It draws nothing: a renderer reads it between frames.</summary>
public sealed class GraphicsSystem : WorldSystem
{
    private readonly HashSet<MeshView> _staticViews = [];
    private (List<(Bounds Bounds, MeshView View)> Views, int Revision) _scenery = ([], -1);

    /// <summary>The size in pixels of the picture, which whoever shows the world keeps up to date.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    /// <summary>The camera that is drawn from: of those enabled, the one enabled last.</summary>
    public Camera? MainCamera => Cameras.Count > 0 ? Cameras[^1] : null;

    /// <summary>That of the <see cref="Daylight"/> enabled last, or a plain day.</summary>
    public Atmosphere Atmosphere => Daylights.Count > 0 ? Daylights[^1].Atmosphere : Atmosphere.Default;

    public IReadOnlyCollection<MeshView> StaticViews => _staticViews;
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
        if (_scenery.Revision != StaticRevision)
            GatherScenery();
        foreach (var (bounds, view) in _scenery.Views)
        {
            if (!bounds.Overlaps(region) || (except is not null && view.Transform.IsWithin(except)))
                continue;
            foreach (var box in view.Mesh.Boxes)
            {
                var placed = box.Placed(view.Transform);
                if (placed.Bounds.Overlaps(region))
                    found.Add((placed, view));
            }
        }
    }

    // Finding the scenery near a camera is a frame's work; finding where each view stands is only a change's.
    private void GatherScenery()
    {
        _scenery.Views.Clear();
        foreach (var view in _staticViews)
        {
            if (!view.Material.IsWater)
                _scenery.Views.Add((view.Bounds, view));
        }
        _scenery.Revision = StaticRevision;
    }

    internal void Show(MeshView view)
    {
        if (!view.IsStatic)
        {
            MovingViews.Add(view);
            return;
        }
        _staticViews.Add(view);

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
        view.Transform.Moved -= NoteStaticChange;
        NoteStaticChange();
    }

    internal void NoteStaticChange() => StaticRevision++;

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
