namespace Overvault.Engine.Physics;

// The level and the vertical part of a move slide apart from each other. That is why a slope neither slows the capsule
// nor lets gravity drag it, and why pushing at a steep face gains no height.
public sealed partial class CapsuleMover
{
    private const int MaxSlides = 6;

    // The ground may fall away by this much for each metre walked and still be followed. Stairs need more than ramps.
    private const float MaxDescent = 1.5f;

    /// <summary>Makes a level move, up slopes and steps and along walls, and gives the height gained.</summary>
    private float Walk(Vector3 wish)
    {
        var (startHeight, startFeet) = (_body.A.Y, Feet);
        var (intent, floor, lastWall) = (wish, Vector3.UnitY, Vector3.Zero);
        for (int slide = 0; slide < MaxSlides && wish.Length() > MinMove; slide++)
        {
            var move = wish with { Y = MathF.Max(-Vector3.Dot(wish, floor) / floor.Y, 0f) };
            float length = move.Length();
            if (!Advance(move / length, length, out var hit))
                break;
            wish *= 1f - hit.Distance / length;

            if (IsSlope(hit))
            {
                floor = hit.Normal;
            }
            else if (!StepUp(hit, startFeet))
            {
                var wall = hit.Normal.Flat().Normalized();
                wish = wish.ProjectOnPlane(wall);
                bool cornered = Vector3.Dot(wish, lastWall) < -MinMove && Vector3.Dot(wall, lastWall) < 0.999f;
                if (cornered || Vector3.Dot(wish, intent) <= 0f)
                    break;
                lastWall = wall;
            }
        }
        return _body.A.Y - startHeight;
    }

    private bool StepUp(in CastHit hit, float startFeet)
    {
        if (!IsLedge(hit, out float top) || top - startFeet > StepOffset + Surroundings.Skin)
            return false;
        float lift = top + Surroundings.Skin - Feet;
        if (lift < MinMove || !HasRoomOn(hit, lift))
            return false;
        _body = _body.Moved(Vector3.UnitY * lift);
        return true;
    }

    /// <summary>Gives back as much of a climb as was not needed, so that the capsule rolls over a step's edge.</summary>
    private void Settle(float climbed, Vector3 walked) =>
        IsGrounded = Advance(-Vector3.UnitY, climbed, out var hit) && Carries(hit, walked);

    private bool FollowGround(float fall, Vector3 walked)
    {
        float reach = fall + MathF.Min(walked.Length() * MaxDescent, StepOffset);
        IsGrounded = _surroundings.Sweep(_body, -Vector3.UnitY, reach, out var hit) && Carries(hit, walked);
        if (IsGrounded)
            _body = _body.Moved(-Vector3.UnitY * hit.Distance);
        return IsGrounded;
    }

    private void SlideVertically(float rise, Vector3 walked = default)
    {
        var move = Vector3.UnitY * rise;
        var lastNormal = Vector3.Zero;
        float startHeight = _body.A.Y;
        int slides = 0;
        for (; slides < MaxSlides && move.Length() > MinMove && move.Y * rise > 0f; slides++)
        {
            float length = move.Length();
            if (!Advance(move / length, length, out var hit))
                return;
            if (rise < 0f ? IsGrounded = Carries(hit, walked) : IsWalkable(-hit.Normal))
                return;

            var rest = move * (1f - hit.Distance / length);
            move = rest.ProjectOnPlane(hit.Normal);
            var crease = Vector3.Cross(hit.Normal, lastNormal).Normalized();
            if (Vector3.Dot(move, lastNormal) < 0f)
                move = crease * Vector3.Dot(rest, crease);
            lastNormal = hit.Normal;
        }

        // The slide came to a halt between two or more things, none of which would carry the capsule alone.
        if (rise < 0f && slides > 1 && startHeight - _body.A.Y < Surroundings.Skin)
            (IsGrounded, IsWedged) = (true, true);
    }
}
