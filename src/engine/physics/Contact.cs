namespace Overvault.Engine.Physics;

/// <summary>The place on a shape's surface that faces a capsule.</summary>
/// <param name="Normal">Points out of the shape: the way to move the capsule to part the two soonest.</param>
/// <param name="Gap">The distance between the surfaces; negative by the depth of an overlap.</param>
internal readonly record struct Contact(Vector3 Point, Vector3 Normal, float Gap);
