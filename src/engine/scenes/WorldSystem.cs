namespace Overvault.Engine.Scenes;

/// <summary>
/// A service of which each world has one, made when it is first asked for with <see cref="World.System{T}"/>. It joins
/// the frame by adding to <see cref="World.Phase"/> in <see cref="OnAttach"/>.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    protected internal virtual void OnAttach() { }

    /// <summary>When the world is disposed, after all its objects have been destroyed.</summary>
    protected internal virtual void OnDetach() { }
}
