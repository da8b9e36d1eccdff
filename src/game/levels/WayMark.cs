namespace Overvault.Game.Levels;

/// <summary>
/// Sits on paint that points a runner the way on: arrows or chevrons on the floor. A checkpoint stands across the way
/// they show, so that a runner who follows them passes through it.
/// </summary>
public sealed class WayMark : Component
{
    /// <summary>Along the floor, the way the paint points.</summary>
    public Vector3 Ahead => Vector3.Normalize((Transform.Rotation * Vector3.UnitY).Flat());
}

public static class WayMarking
{
    /// <summary>Notes that the paint just made points the way on.</summary>
    public static SceneObject MarksWay(this SceneObject paint)
    {
        paint.Add(new WayMark());
        return paint;
    }
}
