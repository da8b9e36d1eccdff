namespace Overvault.Engine.Physics;

/// <summary>Every point within a radius of a segment. Spheres and points, which casts also move, are special cases.</summary>
internal readonly record struct Capsule(Vector3 A, Vector3 B, float Radius)
{
    public Capsule(Vector3 centre, float radius = 0f)
        : this(centre, centre, radius) { }

    public Bounds Bounds => new Bounds(Vector3.Min(A, B), Vector3.Max(A, B)).Grown(Radius);

    public Capsule Moved(Vector3 offset) => new(A + offset, B + offset, Radius);

    public Capsule Grown(float margin) => this with { Radius = Radius + margin };
}
