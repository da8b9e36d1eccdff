namespace Overvault.Engine.Physics;

/// <summary>Where a cast met a collider, in world space. After a miss it is the default, without a collider.</summary>
/// <param name="Point">On the collider's surface.</param>
/// <param name="Normal">Of unit length, pointing out of the collider.</param>
/// <param name="Distance">How far the centre of the cast shape travelled, in metres.</param>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Whether a query sees trigger volumes.</summary>
public enum TriggerRule
{
    Ignore,
    Include,
}
