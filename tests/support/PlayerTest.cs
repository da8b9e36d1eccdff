using Overvault.Character;
using Overvault.Content;
using Overvault.Content.Figures;
using Overvault.Content.Rigs;
using Overvault.Data;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Runtime;

namespace Overvault.Testing;

/// <summary>
/// The shipped player at the origin of a wide floor, facing +Z under a camera that does the same. It starts with the first
/// frame, so a test can change its wiring before that.
/// </summary>
public abstract class PlayerTest : WorldTest
{
    protected PlayerTest()
        : base(new WorldSettings { Assets = new AssetLibrary(AssetLibrary.ShippedFolder) })
    {
        World.Floor(2000f).Owner.Layer = Layers.Obstacle;
        Camera = World.Create("Camera").Transform;
        Rig = PlayerRig.Spawn(World, Placement.Identity, Runners.All[0], Camera);
    }

    protected Transform Camera { get; }
    protected PlayerRig Rig { get; }
    protected OstelCharacter Character => Rig.Character;
    protected InputDevices Devices => World.Input.Devices;
    protected Vector3 Position => Rig.Root.Transform.Position;
    protected OstelCharacter.CharacterState State => Character.currentState;

    /// <summary>A box across the way along +Z, with its near face at <paramref name="z"/>.</summary>
    protected BoxCollider Obstacle(float z, float height, float depth, float foot = 0f)
    {
        var box = World.Block(new Vector3(0f, foot, z + depth / 2f), new Vector3(20f, height, depth));
        box.Owner.Layer = Layers.Obstacle;
        return box;
    }

    /// <summary>Holds the stick, where +Y is forward, for some seconds and leaves it there.</summary>
    protected void Steer(float x, float y, float seconds)
    {
        Devices.LeftStick = new Vector2(x, y);
        World.Run(seconds);
    }

    /// <summary>The mean level velocity over the next seconds.</summary>
    protected Vector3 MeasureVelocity(float seconds = 2f)
    {
        var from = Position;
        World.Run(seconds);
        return (Position - from).Flat() / seconds;
    }

    /// <summary>Moves the player as a respawn does, frozen for a while.</summary>
    protected void Teleport(Vector3 position, float yaw = 0f, float frozenFor = 0.02f)
    {
        (Rig.Wrapper.Enabled, Rig.Wrapper.isJumpingOrFalling) = (false, false);
        Rig.Root.Transform.Placement = new Placement(position, yaw);
        World.Run(frozenFor);
        Rig.Wrapper.Enabled = true;
    }

    /// <summary>Asserts that nothing is left over from a jump or a move.</summary>
    protected void AssertInControl()
    {
        Assert.Equal(OstelCharacter.CharacterState.Locomotion, State);
        Assert.Contains(Rig.Animator.CurrentState, new[] { EKeshStates.Idle, EKeshStates.Matching });
        Assert.Equal(EKeshRootMotion.RootMotionApplicator, Rig.Animator.RootMotion);
        Assert.True(Rig.Wrapper is { IsGrounded: true, isJumpingOrFalling: false }, "It is not on the ground.");
        Assert.True(Rig.Wrapper is { gravityEnabled: true, CollisionEnabled: true }, "Gravity or collision is off.");
        Assert.True(Rig.Root.Get<CapsuleMover>().Enabled && !Rig.Root.Get<BoxCollider>().Enabled);
        Assert.Equal(
            0f,
            Rig.Ik.IKWeight_LeftHand + Rig.Ik.IKWeight_RightHand + Rig.Ik.IKWeight_LeftFoot + Rig.Ik.IKWeight_RightFoot
        );
    }
}
