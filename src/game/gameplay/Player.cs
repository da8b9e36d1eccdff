using Overvault.Character;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;

namespace Overvault.Game.Gameplay;

/// <summary>What the game needs of a playable character: its camera, its two models, its dust and its being held still.</summary>
public sealed class Player : Component, ITriggerListener
{
    public const string FallDetectionTag = "FallDetection";

    /// <summary>The object of this character's camera rig.</summary>
    public required SceneObject FreeLookController;

    /// <summary>The visible body alone; the bones go on moving while it is hidden.</summary>
    public required SceneObject OriginalModel;

    /// <summary>Stands in for the body during an emote.</summary>
    public required SceneObject DummyModel;
    public required SceneObject RightFoot_Particle;
    public required SceneObject LeftFoot_Particle;

    // Seconds in which the stand-in turns from the runner's heading to face the camera.
    private const float EmoteTurnTime = 0.4f;

    private Vector3? _emoteSpot;
    private float _emoteTurned;
    private float _emoteFromYaw;

    // The camera is put back before the rig looks at it, and the runner after its wrapper has moved it.
    protected override int UpdateOrder => int.MaxValue;

    /// <summary>Turns the camera to look along this character's heading.</summary>
    public void SetCameraRotation()
    {
        if (GameManager.instance?.PlayerCamera.Transform is not { } camera)
            return;
        FreeLookController.SetActive(false);
        camera.Rotation = Rotation.Euler(camera.Rotation.ToEuler() with { Y = Transform.Yaw });
        FreeLookController.SetActive(true);
    }

    /// <summary>Switches off collision and gravity, so that the runner can be put somewhere else.</summary>
    public void Freeze()
    {
        var wrapper = Owner.Get<OstelCharacterControllerWrapper>();
        wrapper.Enabled = false;
        wrapper.isJumpingOrFalling = false;
        _emoteSpot = null;
    }

    /// <summary>Undoes <see cref="Freeze"/>.</summary>
    public void Release() =>
        Owner.Get<OstelCharacterControllerWrapper>().Enabled = Owner.Get<OstelCharacter>().Enabled = true;

    /// <summary>Swaps the body for the emote model, which faces the camera and stays on its spot, or back.</summary>
    public void ShowStandIn(bool shown)
    {
        OriginalModel.SetActive(!shown);
        DummyModel.SetActive(shown);
        _emoteSpot = shown ? Transform.Position : null;
        (_emoteTurned, _emoteFromYaw) = (0f, OriginalModel.Transform.Yaw);
        DummyModel.Transform.Rotation = Rotation.FromYaw(_emoteFromYaw);
    }

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (other.Owner.Tag == FallDetectionTag)
            GameManager.instance?.PlayScreamingSound();
    }

    void ITriggerListener.OnTriggerExited(Collider other) { }

    protected override void OnEnable() => SetCameraRotation();

    protected override void OnUpdate()
    {
        bool sprinting = World.Input.IsHeld(InputNames.Sprint);
        RightFoot_Particle.SetActive(sprinting);
        LeftFoot_Particle.SetActive(sprinting);
    }

    // The hidden runner needs a few steps to stop, and would take the emote along with it, even off a roof.
    protected override void OnLateUpdate()
    {
        if (_emoteSpot is not { } spot || GameManager.instance is not { } game)
            return;
        Transform.Position = spot with { Y = Transform.Position.Y };
        float toCamera = (game.PlayerCamera.Transform.Position - spot).Yaw();
        _emoteTurned += Clock.DeltaTime;
        float yaw = Angle.Lerp(_emoteFromYaw, toCamera, Scalar.SmoothStep(_emoteTurned / EmoteTurnTime));
        DummyModel.Transform.Rotation = Rotation.FromYaw(yaw);
    }
}
