namespace Overvault.Engine.Graphics;

/// <summary>Draws a mesh where its object stands, while it is enabled.</summary>
public class MeshView(Mesh mesh, Material? material = null) : Component
{
    public Mesh Mesh
    {
        get;
        set
        {
            field = value;
            NoteChange();
        }
    } = mesh;

    public Material Material
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            NoteChange();
        }
    } = material ?? Material.Plain;

    /// <summary>
    /// A see-through look that it is drawn with for now in place of <see cref="Material"/>. Unlike a change of material,
    /// it leaves merged scenery as it is: a renderer leaves the view out of its merged neighbours while the look lasts.
    /// </summary>
    public Material? SeeThrough
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsStatic && IsRunning)
                World.Graphics.NoteSeeThrough(this);
        }
    }

    /// <summary>What it is drawn with at present.</summary>
    public Material Look => SeeThrough ?? Material;

    /// <summary>
    /// Marks scenery, which is merged with its neighbours and has its shadow drawn once. It costs next to nothing in a
    /// frame, but a great deal whenever it moves, changes, appears or disappears.
    /// </summary>
    public bool IsStatic { get; init; }

    public bool CastsShadow { get; init; } = true;

    /// <summary>Marks bulky, shadow-casting scenery, which darkens the ground around it and whatever lies under it.</summary>
    public bool IsMassive { get; init; }

    /// <summary>A box in the world that holds all that is drawn.</summary>
    public virtual Bounds Bounds => Mesh.Bounds.Transformed(Transform.Matrix);

    protected override void OnEnable() => World.Graphics.Show(this);

    protected override void OnDisable() => World.Graphics.Hide(this);

    private void NoteChange()
    {
        if (IsStatic && IsRunning)
            World.Graphics.NoteStaticChange();
    }
}
