namespace Overvault.Engine.Physics;

/// <summary>Once a frame, tells listeners which visitors left and entered trigger volumes. All exits come first.</summary>
internal sealed class TriggerTracker(BroadPhase broadPhase)
{
    private readonly List<TriggerVisitor> _visitors = [];

    /// <summary>The object's one visitor, which lasts as long as the object.</summary>
    public TriggerVisitor VisitorOf(SceneObject owner)
    {
        var visitor = _visitors.Find(each => each.Owner == owner);
        if (visitor is null)
            _visitors.Add(visitor = new TriggerVisitor(owner));
        return visitor;
    }

    public void Update()
    {
        _visitors.RemoveAll(static visitor => visitor.Owner.IsDestroyed);
        foreach (var visitor in _visitors)
            visitor.FindTouched(broadPhase);

        // A listener may add visitors.
        for (int i = 0; i < _visitors.Count; i++)
            ReportExits(_visitors[i]);
        for (int i = 0; i < _visitors.Count; i++)
            ReportEntries(_visitors[i]);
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
