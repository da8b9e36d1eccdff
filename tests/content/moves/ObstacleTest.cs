/*
 * Sets up a box, brings the player to it and records the jump in an Attempt. ComeUp must finish
 * before the contact handler is added and jump is tapped, so that the record starts at the press.
 * Control is by stick, keys and camera, with a teleport only to reach the starting place.
 */
using Overvault.Character;
using Overvault.Content.Props;
using Overvault.Engine.Input;

namespace Overvault.Content.Tests;

/// <summary>Takes the shipped player at obstacles by stick and buttons alone.</summary>
public abstract class ObstacleTest : PlayerTest
{
    private SceneObject? _box;

    /// <summary>Builds the box, comes up to it, presses jump, and watches until control returns.</summary>
    protected Attempt Try(Approach approach, Action? afterEachFrame = null, float width = 40f)
    {
        float frame = 1f / approach.Rate;
        _box?.Destroy();
        var size = new Vector3(width, approach.Height, approach.Depth);
        _box = World.Create("Box");
        // Centred half its depth along Z, the box has its near face on z = 0, which Approach
        // measures from.
        _box.Obstacle(Vector3.UnitZ * size.Z / 2f, size, Materials.Concrete);
        ComeUp(approach, frame);

        var attempt = new Attempt(approach, Rig);
        Rig.Animator.OnEventContactReached.Add(attempt.NoteContact);
        Devices.Tap(Key.Space);
        // The first 0.2 s always run, as the player may still be in control just after the press;
        // 4 s is the limit for a move that never ends.
        do
        {
            World.Step(frame);
            attempt.NoteFrame();
            afterEachFrame?.Invoke();
        } while (attempt.Seconds < 0.2f || (!Character.IsInControl && attempt.Seconds < 4f));
        Rig.Animator.OnEventContactReached.Remove(attempt.NoteContact);

        bool isThere = approach.IsPlatform
            ? Position.Z > 0.2f && MathF.Abs(Position.Y - approach.Height) < 0.05f
            : Position.Z > approach.Depth && Position.Y < 0.05f;
        attempt.IsOver = isThere && Rig.Wrapper.IsGrounded && State == OstelCharacter.CharacterState.Locomotion;
        if (attempt.IsOver)
            AssertInControl();
        return attempt;
    }

    private void ComeUp(Approach approach, float frame)
    {
        var heading = Rotation.FromYaw(approach.Yaw) * Vector3.UnitZ;
        bool stands = approach.Pace == Pace.Standing;
        // Clears what an earlier try left pressed.
        Devices.LeftStick = Vector2.Zero;
        Devices.Release(Key.LeftShift);
        Camera.Rotation = Rotation.FromYaw(approach.Yaw);
        Teleport(-heading * (approach.Distance + (stands ? 0f : approach.RunUp)), approach.Yaw);
        World.Run(0.3f, frame);
        if (stands)
            return;

        Devices.LeftStick = Vector2.UnitY;
        if (approach.Pace == Pace.Sprinting)
            Devices.Press(Key.LeftShift);
        // Dividing by heading.Z turns depth into distance along the heading: at 30 degrees, z =
        // -1.73 means 2 m to go. The stick stays forward afterwards.
        World.RunUntil(() => -Position.Z / heading.Z <= approach.Distance, 8f, frame);
    }
}
