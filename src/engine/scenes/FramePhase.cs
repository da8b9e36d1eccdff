namespace Overvault.Engine.Scenes;

/// <summary>The points of a frame at which a <see cref="WorldSystem"/> can run, in their order. See <see cref="World.Step"/>.</summary>
public enum FramePhase
{
    /// <summary>Device state becomes this frame's presses and releases. Runs while suspended.</summary>
    Input,

    /// <summary>Outside services deliver their completions. Runs while suspended.</summary>
    Services,

    /// <summary>After each round of <c>OnPhysicsStep</c>; none or several times a frame.</summary>
    PhysicsStep,
    Routines,
    Navigation,
    Animation,

    /// <summary>After <c>OnLateUpdate</c>, so that limbs reach from where the root finally stands.</summary>
    LimbIk,
    Triggers,
    Camera,

    /// <summary>Particles and whatever else follows the finished scene.</summary>
    Effects,

    /// <summary>Runs while suspended.</summary>
    Interface,

    /// <summary>Runs while suspended.</summary>
    Audio,
    EndOfFrame,
}
