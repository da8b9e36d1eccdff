namespace Overvault.Engine.Physics;

// The level and the vertical part of a move slide apart from each other. That is why a slope neither slows the capsule
// nor lets gravity drag it, and why pushing at a steep face gains no height.
public sealed partial class CapsuleMover
{
    private const int MaxSlides = 6;

    // The ground may fall away by this much for each metre walked and still be followed. Stairs need more than ramps.
    private const float MaxDescent = 1.5f;

    // The cosine from which two normals belong to one face, and the sine below which a groove is too level to slide down.
    private const float SameFace = 0.999f;
    private const float MinCreaseSteepness = 0.25f;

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
                bool cornered = Vector3.Dot(wish, lastWall) < -MinMove && Vector3.Dot(wall, lastWall) < SameFace;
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

    /// <summary>Comes straight down without sliding. After a step up, this is what rolls the capsule over the edge.</summary>
    private void Lower(float distance, Vector3 walked) =>
        _footing = Advance(-Vector3.UnitY, distance, out var hit) ? FootingOn(hit, walked) : Footing.None;

    private void FollowGround(float fall, Vector3 walked)
    {
        var before = _body;
        Lower(fall + MathF.Min(walked.Length() * MaxDescent, StepOffset), walked);
        if (!IsGrounded)
            _body = before;
    }

    private void SlideVertically(float rise, Vector3 walked = default)
    {
        var (move, lastNormal) = (Vector3.UnitY * rise, Vector3.Zero);
        for (int slide = 0; slide < MaxSlides; slide++)
        {
            float length = move.Length();
            if (length < MinMove || !Advance(move / length, length, out var hit))
                return;
            _footing = rise < 0f ? FootingOn(hit, walked) : Footing.None;
            if (IsGrounded || (rise > 0f && IsWalkable(-hit.Normal)))
                return;

            var rest = move * (1f - hit.Distance / length);
            move = rest.ProjectOnPlane(hit.Normal);

            // In a shallow groove the second side would send a fast fall up and out again, frame after frame.
            bool turnsBack = Vector3.Dot(move, lastNormal) < 0f || move.Y * rise < 0f;
            if (turnsBack && Vector3.Dot(hit.Normal, lastNormal) < SameFace)
            {
                var crease = Vector3.Cross(hit.Normal, lastNormal).Normalized();
                move = crease * Vector3.Dot(rest, crease);
                if (MathF.Abs(crease.Y) < MinCreaseSteepness || move.Y * rise < 0f)
                    break;
            }
            lastNormal = hit.Normal;
        }

        // The fall came to a halt between things of which none would carry the capsule alone.
        if (rise < 0f)
            _footing = Footing.Wedged;
    }
}
