namespace Overvault.Engine.Input;

/// <summary>A control on the screen that stands for physical ones. While it is out of reach, they are silent too.</summary>
public interface IOnScreenControl
{
    /// <summary>False while it is hidden, or covered by a panel that blocks clicks.</summary>
    bool IsInReach { get; }
}

public interface IOnScreenButton : IOnScreenControl
{
    /// <summary>The keys that it stands for; pressing it holds the first.</summary>
    IReadOnlyList<Key> Keys { get; }

    bool IsPressed { get; }
}

/// <summary>Stands for the axes "Horizontal" and "Vertical".</summary>
public interface IOnScreenStick : IOnScreenControl
{
    /// <summary>Within the unit circle, y up.</summary>
    Vector2 Deflection { get; }
}
