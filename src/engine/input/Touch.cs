namespace Overvault.Engine.Input;

public enum TouchPhase
{
    Began,

    /// <summary>Also while at rest, with a delta of zero.</summary>
    Moved,
    Ended,
}

/// <summary>A finger on the screen, or the mouse with its left button down. In pixels from the bottom left corner, y up.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    /// <summary>The mouse's finger id, which is also its pointer id in the interface.</summary>
    public const int MouseId = 0;
}
