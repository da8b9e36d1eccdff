/*
 * Lists the components whose type overrides one callback, so that Run spends no call on the empty
 * base version; Lifecycle passes them in when they have started or stopped running.
 */
using System.Reflection;

namespace Overvault.Engine.Scenes;

/// <summary>One per-frame callback, with the started, running components that override it.</summary>
internal sealed class FrameCallback(string method, Action<Component> call)
{
    private const BindingFlags Callbacks = BindingFlags.Instance | BindingFlags.NonPublic;

    private readonly Roster<Component> _components = new();
    private readonly Dictionary<Type, bool> _overriddenBy = [];

    public void Track(Component component)
    {
        // Removing a component that was never listed does nothing.
        if (!component.IsRunning)
            _components.Remove(component);
        else if (IsOverriddenBy(component.GetType()))
            _components.Add(component, component.UpdateOrder);
    }

    public void Run()
    {
        foreach (var component in _components)
            component.Call(call);
    }

    private bool IsOverriddenBy(Type type)
    {
        if (!_overriddenBy.TryGetValue(type, out bool overridden))
        {
            // The lookup yields the most derived version, so Component declares it only when no
            // subclass overrides it.
            overridden = type.GetMethod(method, Callbacks, Type.EmptyTypes)!.DeclaringType != typeof(Component);
            _overriddenBy[type] = overridden;
        }
        return overridden;
    }
}
