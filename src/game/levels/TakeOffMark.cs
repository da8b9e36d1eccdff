namespace Overvault.Game.Levels;

/// <summary>
/// Sits on paint that tells a runner to jump. The paint lies on the floor along the way up to an edge, from
/// <see cref="Back"/> metres behind its object's origin to <see cref="Front"/> metres ahead of it, and a plain jump
/// pressed anywhere on it must clear the gap: from a run, or from a sprint where it asks for a leap.
/// </summary>
public sealed class TakeOffMark : Component
{
    public float Back { get; init; }
    public float Front { get; init; }
    public bool IsLeap { get; init; }

    /// <summary>Along the floor, the way the paint points.</summary>
    public Vector3 Ahead => Vector3.Normalize((Transform.Rotation * Vector3.UnitY).Flat());

    /// <summary>The first point of the paint that a runner on the way comes to.</summary>
    public Vector3 Near => Transform.Position - Ahead * Back;

    /// <summary>The last point of the paint, nearest the edge.</summary>
    public Vector3 Far => Transform.Position + Ahead * Front;
}

public static class TakeOffMarking
{
    /// <summary>Notes that the paint just made tells a runner to jump, and how far it reaches either way along it.</summary>
    public static SceneObject MarksTakeOff(this SceneObject paint, float back, float front, bool isLeap = false)
    {
        paint.Add(
            new TakeOffMark
            {
                Back = back,
                Front = front,
                IsLeap = isLeap,
            }
        );
        return paint;
    }
}
