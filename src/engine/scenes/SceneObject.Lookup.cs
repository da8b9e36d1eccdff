namespace Overvault.Engine.Scenes;

// Lookups take interfaces and abstract bases, include this object, go depth first in component order and find disabled
// components. Other objects that are inactive are passed over unless asked for.
public sealed partial class SceneObject
{
    public T? Find<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>A component that the object cannot be without.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T FindOrAdd<T>()
        where T : Component, new() => Find<T>() ?? Add<T>();

    public List<T> FindAll<T>()
        where T : class => [.. _components.OfType<T>()];

    public T? FindBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = Find<T>();
        for (int i = 0; found is null && i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].Owner;
            if (includeInactive || child.IsActive)
                found = child.FindBelow<T>(includeInactive);
        }
        return found;
    }

    public List<T> FindAllBelow<T>(bool includeInactive = false)
        where T : class => [.. Subtree(includeInactive).SelectMany(item => item._components.OfType<T>())];

    public T? FindAbove<T>(bool includeInactive = false)
        where T : class
    {
        var found = Find<T>();
        for (var above = Parent; found is null && above is not null; above = above.Parent)
        {
            if (includeInactive || above.IsActive)
                found = above.Find<T>();
        }
        return found;
    }

    /// <summary>This object and those below it, depth first.</summary>
    public IEnumerable<SceneObject> Subtree(bool includeInactive = false) =>
        Transform
            .Children.Where(child => includeInactive || child.Owner.IsActive)
            .SelectMany(child => child.Owner.Subtree(includeInactive))
            .Prepend(this);
}
