namespace Overvault.Engine.Physics;

/// <summary>
/// A component, enabled or not, that hears when an object with a <see cref="CapsuleMover"/> or a
/// <see cref="KinematicBody"/> enters or leaves a trigger volume. It may be on either object, and is given the other's
/// collider. The visitor counts once however many colliders it has. Calls come after the frame's late updates.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Collider other);

    /// <summary>Also when the other side was switched off, but not when it was destroyed.</summary>
    void OnTriggerExited(Collider other) { }
}
