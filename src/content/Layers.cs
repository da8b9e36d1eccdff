using Overvault.Engine.Physics;

namespace Overvault.Content;

/// <summary>The layers that objects are on, and the sets of them that casts ask for.</summary>
public static class Layers
{
    /// <summary>Whatever no cast looks for: decoration and trigger volumes.</summary>
    public const int Default = 0;

    /// <summary>Walked on but never vaulted or mantled: ramps, stairs and barriers.</summary>
    public const int Ground = 1;

    /// <summary>Floors, walls and obstacles: walked on, and tried for parkour.</summary>
    public const int Obstacle = 2;

    public const int Player = 3;

    /// <summary>
    /// The unseen walls that only hold runners back from a drop or the water. The camera, the navigation mesh and the
    /// parkour checks overlook them; a move is refused that would carry a runner through one.
    /// </summary>
    public const int Guard = 4;

    /// <summary>All that carries a runner, stops a camera or shapes the navigation mesh.</summary>
    public static LayerMask Solid => LayerMask.Of(Ground, Obstacle);

    public static LayerMask Parkour => LayerMask.Of(Obstacle);
}
