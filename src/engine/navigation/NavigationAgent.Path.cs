namespace Overvault.Engine.Navigation;

// Keeps the path true to where the object really is, however it got there.
public sealed partial class NavigationAgent
{
    private const float CornerRadius = 0.05f;
    private const float LinkRadius = 0.35f;

    // Whoever steers by an agent that only plans does not hit a point as exactly as the agent would.
    private const float PlannerLinkRadius = 0.8f;

    // An object further than this from where sliding over the mesh takes the agent has jumped, or been put elsewhere.
    private const float MaxLag = 0.6f;
    private const float RepathInterval = 0.25f;

    private PathFinder? _finder;
    private bool _needsPlan;
    private bool _reportedOffMesh;
    private double _plannedAt;
    private Vector3 _knownPosition;
    private Vector3 _linkStart;

    private bool OnlyPlans => Speed <= 0f;
    private Vector3 Feet => Transform.Position - Vector3.UnitY * BaseOffset;

    private Spot Here
    {
        get => _corners[0].Spot;
        set => _corners[0] = new Corner(value);
    }

    /// <summary>Brings the agent's place and path up to date, and tells whether it is on the mesh.</summary>
    private bool Refresh()
    {
        if (IsOnLink && !(OnlyPlans && (_needsPlan || HasLeftLink())))
            return true;
        if (!Locate())
            return false;
        if (_needsPlan)
            Plan();
        DropPassedCorners();
        if (AutoRepath && HasPath && !IsOnLink && Clock.Time - _plannedAt > RepathInterval && !Sees(1))
            Plan();
        return true;
    }

    private bool Locate()
    {
        if (_finder != World.Navigation.Finder || IsOnLink)
        {
            _finder = World.Navigation.Finder;
            _corners.Clear();
        }
        if (_corners.Count > 0 && (Transform.Position == _knownPosition || FollowObject()))
            return true;

        _corners.Clear();
        _needsPlan = true;
        var spot = default(Spot);
        bool found = _finder is not null && _finder.Mesh.FindNearest(Feet, MaxSnap, out spot);
        if (found)
            _corners.Add(new Corner(spot));
        else if (!_reportedOffMesh && _target is not null && !OnlyPlans)
            Log.Warning("NavigationAgent: There is no navigation mesh under the agent.", this);
        (_reportedOffMesh, _knownPosition) = (!found && _target is not null, Transform.Position);
        return found;
    }

    private bool FollowObject()
    {
        _knownPosition = Transform.Position;
        if (!_knownPosition.IsFinite())
            return false;
        Here = _finder!.Mesh.Slide(Here, Feet.OnPlan());
        return Vector3.Distance(Here.Position, Feet) <= MaxLag;
    }

    private void Plan()
    {
        (_needsPlan, _plannedAt) = (false, Clock.Time);
        if (_target is { } target)
            _finder!.Find(Here, target - Vector3.UnitY * BaseOffset, _corners);
    }

    private void DropPassedCorners()
    {
        // Whoever no longer wants the link ahead begins its wait afresh when it wants one again.
        float waited = _linkWait;
        (_linkWait, _waitsAside) = (0f, false);
        while (_corners.Count > 2 && !IsOnLink)
        {
            if (_corners[2].EndsLink)
            {
                if (!(OnlyPlans ? IsNear(1, PlannerLinkRadius) : TakesLink(waited)))
                    return;
                (_linkWait, _waitsAside, _linkStart) = (0f, false, Here.Position);
            }
            else if (!Sees(2))
            {
                if (!IsNear(1, CornerRadius))
                    return;

                // The next leg may be clear only from the very corner.
                Here = _corners[1].Spot;
            }
            _corners.RemoveAt(1);
        }
    }

    private bool IsNear(int corner, float radius)
    {
        var offset = _corners[corner].Position - Here.Position;
        return offset.OnPlan().Length() <= radius && MathF.Abs(offset.Y) < MathF.Max(MaxLag, radius);
    }

    private bool Sees(int corner) => _finder!.Mesh.Sees(Here, _corners[corner].Spot);

    // Nobody completes a link for an agent that only plans: it has either arrived or gone some other way.
    private bool HasLeftLink()
    {
        float toEnd = Vector3.Distance(Feet, _corners[1].Position);
        return toEnd < PlannerLinkRadius || toEnd > Vector3.Distance(_linkStart, _corners[1].Position) + MaxSnap;
    }

    private void LeaveLink()
    {
        _corners.RemoveAt(0);
        Here = _corners[0].Spot;
    }
}
