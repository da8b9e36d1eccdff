namespace Overvault.Engine.Physics;

/// <summary>
/// A collider's solid in world space: every point within <paramref name="Rounding"/> of a box. A sphere's box is a
/// point and a capsule's a segment, so one set of queries serves all three. They are closed forms, because the mover
/// needs the normal of a 150 m floor to be exactly up, or it would creep.
/// </summary>
internal readonly record struct Shape(Placement Frame, Vector3 HalfSize, float Rounding)
{
    /// <summary>Surfaces nearer than this, in metres, touch. It is a few float steps at the far side of a level.</summary>
    public const float Tolerance = 1e-4f;

    private const int MaxSweepSteps = 24;
    private const float MinClosingRate = 1e-5f;

    public Bounds Bounds => new Bounds(-HalfSize, HalfSize).Transformed(Frame.ToMatrix()).Grown(Rounding);

    public Contact ContactWith(in Capsule capsule) => ToWorld(LocalContact(ToLocal(capsule)));

    /// <summary>
    /// Finds how far a capsule can travel along a unit direction before it touches. One that starts inside meets the
    /// shape at distance 0, with a gap below -<see cref="Tolerance"/>.
    /// </summary>
    public bool Sweep(in Capsule capsule, Vector3 direction, float length, out float distance, out Contact contact)
    {
        var local = ToLocal(capsule);
        var heading = Frame.Rotation.Inverse() * direction;
        bool isSharpRay = capsule.Radius + Rounding == 0f && capsule.A == capsule.B;
        bool met = isSharpRay
            ? BoxGeometry.Enter(HalfSize, local.A, heading, length, out distance, out contact)
            : Advance(local, heading, length, out distance, out contact);
        if (met)
            contact = ToWorld(contact);
        return met;
    }

    /// <summary>Of the faces that meet at a point on a box, the normal of the one that looks most nearly up.</summary>
    public Vector3 TopFaceAt(Vector3 point)
    {
        const float OnFace = 10f * Tolerance;
        var local = ToLocal(point);
        var top = -Vector3.UnitY;
        for (int axis = 0; axis < 3; axis++)
        {
            var normal = Frame.Rotation * Vector3.Zero.WithElement(axis, MathF.CopySign(1f, local[axis]));
            if (MathF.Abs(local[axis]) > HalfSize[axis] - OnFace && normal.Y > top.Y)
                top = normal;
        }
        return top;
    }

    // The gap between convex solids is convex along a line, so following its tangent to zero never steps too far.
    private bool Advance(in Capsule capsule, Vector3 heading, float length, out float distance, out Contact contact)
    {
        distance = 0f;
        contact = LocalContact(capsule);
        if (contact.Gap < -Tolerance)
            return true;

        for (int step = 0; step < MaxSweepSteps; step++)
        {
            float closingRate = -Vector3.Dot(contact.Normal, heading);
            if (closingRate < MinClosingRate)
                return false;
            if (contact.Gap <= Tolerance)
                break;
            distance += contact.Gap / closingRate;
            if (distance > length)
                return false;
            var next = LocalContact(capsule.Moved(heading * distance));

            // Where the cores themselves touch there is no normal to be had, but the last one still holds.
            contact =
                capsule.Radius + Rounding > Tolerance || next.Gap > Tolerance
                    ? next
                    : next with
                    {
                        Normal = contact.Normal,
                    };
        }
        return true;
    }

    private Contact LocalContact(in Capsule capsule)
    {
        var core = BoxGeometry.Contact(HalfSize, capsule.A, capsule.B);
        return new Contact(core.Point + core.Normal * Rounding, core.Normal, core.Gap - Rounding - capsule.Radius);
    }

    private Vector3 ToLocal(Vector3 point) => Frame.Rotation.Inverse() * (point - Frame.Position);

    private Capsule ToLocal(in Capsule capsule) => new(ToLocal(capsule.A), ToLocal(capsule.B), capsule.Radius);

    private Contact ToWorld(in Contact contact) =>
        new(Frame * contact.Point, Frame.Rotation * contact.Normal, contact.Gap);
}
