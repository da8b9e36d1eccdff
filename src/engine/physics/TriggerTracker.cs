namespace Overvault.Engine.Physics;

/// <summary>Once a frame, tells listeners which visitors left and entered trigger volumes. All exits come first.</summary>
internal sealed class TriggerTracker(BroadPhase broadPhase)
{
    // Walked as listeners are: one that a listener adds is first walked in the next frame, when it has touched something.
    private readonly ListenerList<TriggerVisitor> _visitors = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, TriggerVisitor> _byOwner = new(ReferenceEqualityComparer.Instance);

    /// <summary>The object's one visitor, which lasts as long as the object.</summary>
    public TriggerVisitor VisitorOf(SceneObject owner)
    {
        if (!_byOwner.TryGetValue(owner, out var visitor))
        {
            _byOwner.Add(owner, visitor = new TriggerVisitor(owner));
            _visitors.Add(visitor);
        }
        return visitor;
    }

    public void Update()
    {
        foreach (var visitor in _visitors)
        {
            if (visitor.Owner.IsDestroyed)
            {
                _visitors.Remove(visitor);
                _byOwner.Remove(visitor.Owner);
            }
            else
                visitor.FindTouched(broadPhase);
        }
        foreach (var visitor in _visitors)
            ReportExits(visitor);
        foreach (var visitor in _visitors)
            ReportEntries(visitor);
    }

    private static void ReportExits(TriggerVisitor visitor)
    {
        for (int i = visitor.Inside.Count - 1; i >= 0; i--)
        {
            var (volume, body) = visitor.Inside[i];
            if (TriggerVisitor.Holds(visitor.Touched, volume))
                continue;
            visitor.Inside.RemoveAt(i);
            if (!volume.IsDestroyed && !body.IsDestroyed)
                TellBoth(volume, body, static (listener, other) => listener.OnTriggerExited(other));
        }
    }

    private static void ReportEntries(TriggerVisitor visitor)
    {
        foreach (var (volume, body) in visitor.Touched)
        {
            // An earlier listener may have switched either of them off.
            if (TriggerVisitor.Holds(visitor.Inside, volume) || !volume.IsRunning || !visitor.Owner.IsActive)
                continue;
            visitor.Inside.Add((volume, body));
            TellBoth(volume, body, static (listener, other) => listener.OnTriggerEntered(other));
        }
    }

    private static void TellBoth(Collider volume, Collider body, Action<ITriggerListener, Collider> call)
    {
        Tell(volume.Owner, body, call);
        Tell(body.Owner, volume, call);
    }

    private static void Tell(SceneObject owner, Collider other, Action<ITriggerListener, Collider> call)
    {
        for (int i = 0; i < owner.Components.Count && owner.IsActive; i++)
        {
            if (owner.Components[i] is not ITriggerListener listener)
                continue;
            try
            {
                call(listener, other);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener);
            }
        }
    }
}
