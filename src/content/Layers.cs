using Overvault.Engine.Physics;

namespace Overvault.Content;

/// <summary>The layers that objects are on, and the sets of them that casts ask for.</summary>
public static class Layers
{
    /// <summary>Whatever no cast looks for: decoration, trigger volumes and the guards that only hold runners back.</summary>
    public const int Default = 0;

    /// <summary>Walked on but never vaulted or mantled: ramps, stairs and barriers.</summary>
    public const int Ground = 1;

    /// <summary>Floors, walls and obstacles: walked on, and tried for parkour.</summary>
    public const int Obstacle = 2;

    public const int Player = 3;

    /// <summary>All that carries a runner, stops a camera or shapes the navigation mesh.</summary>
    public static LayerMask Solid => LayerMask.Of(Ground, Obstacle);

    public static LayerMask Parkour => LayerMask.Of(Obstacle);
}
