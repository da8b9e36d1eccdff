namespace Overvault.Engine.Ui;

/// <summary>
/// The root of a tree of elements, covering the window. It scales so that <see cref="ReferenceSize"/> just fits, and is
/// longer one way where the window has another shape. Canvases do not nest.
/// </summary>
public sealed class Canvas : Element
{
    public static Vector2 ReferenceSize => new(1280f, 720f);

    /// <summary>Higher canvases cover lower ones. All kept canvases cover those of the scene.</summary>
    public int Order { get; init; }

    protected override void OnEnable() => World.Interface.Add(this);

    protected override void OnDisable() => World.Interface.Remove(this);
}
