namespace Overvault.Character;

/// <summary>
/// Where a character's wishes come from. The input vector has X to the right and Z forward, as the generator's camera
/// sees them or else on the world's axes, and is at most 1 long.
/// </summary>
public abstract class OstelInputSchemeBase : Asset, IDestructible
{
    // The obstacle probe climbs at 45° from shin height, so it passes over steps and reaches 4.5 m ahead.
    private const float ProbeHeight = 0.3f;
    private const float ProbeLength = 6.364022f;
    private const float ENV_AWARE_RAYCAST_HIT_CHECK_INTERVAL = 0.25f;

    /// <summary>Whether the input is scaled down in front of obstacles.</summary>
    public bool doEnvironmentAwareTrajectories;

    /// <summary>The distance, in metres, at which it reaches zero.</summary>
    [NotNegative]
    public float envAwareMinimumDistToObstacle = 0.5f;
    public LayerMask envAwareIgnoreLayers;

    /// <summary>
    /// Seconds between two reads of the raw input: the higher, the less responsive and the cheaper; 0 reads every frame.
    /// </summary>
    [NotNegative]
    public float inputVectorChangeInterval = 0.05f;

    /// <summary>Applied in order.</summary>
    public OstelInputVectorPostProcessorBase[] postProcessors = [];

    // Set by Initialize.
    public OstelCharacter character = null!;
    public KeshTrajectoryGenerator keshTrajectoryGenerator = null!;

    private readonly List<CastHit> cachedHits = [];
    private double timeLastGetVectorCall;
    private Vector3 cachedVector;
    private double lastEnvAwareRaycastCheckTime = -1;

    /// <summary>Whether this is a copy that its character has finished with.</summary>
    public bool IsDestroyed { get; private set; }

    protected double Now => character.Clock.Time;

    public static Transform GetTopmostParent(Transform transform) => transform.Root;

    public static bool AreInSameHierarchy(SceneObject object1, SceneObject object2) =>
        GetTopmostParent(object1.Transform) == GetTopmostParent(object2.Transform);

    /// <summary>Runs once, on the character's own copy.</summary>
    public virtual void Initialize(OstelCharacter character, KeshTrajectoryGenerator trajectoryGenerator)
    {
        (this.character, keshTrajectoryGenerator) = (character, trajectoryGenerator);
        postProcessors = [.. (postProcessors ?? []).Where(stage => stage is not null).Select(stage => stage.Copy())];
    }

    public abstract string GetSchemeName();

    /// <summary>Runs when the character drops this scheme.</summary>
    public virtual void Deactivate() { }

    /// <summary>Whether this is an <see cref="OstelInputSchemeInputDriven"/>, with buttons.</summary>
    public virtual bool IsInputDriven() => false;

    /// <summary>The input for the trajectory generator: the raw vector, read at intervals, after post-processing.</summary>
    public Vector3 GetUpdatedInputVector()
    {
        if (Now - timeLastGetVectorCall >= inputVectorChangeInterval)
            (cachedVector, timeLastGetVectorCall) = (GetInputVector(), Now);
        return PostProcessInputVector(cachedVector);
    }

    /// <summary>The input of this very moment, after post-processing, on the world's axes.</summary>
    public Vector3 GetRawWorldSpaceInputVectorNoCache() =>
        SeenFrom(keshTrajectoryGenerator.m_camTransform, PostProcessInputVector(GetInputVector()));

    internal static Vector3 SeenFrom(Transform? camera, Vector3 input) =>
        camera.IsPresent() ? Rotation.FromYaw(camera.Forward.Yaw()) * input : input;

    /// <summary>The character's own copy. It keeps the scene objects that the scheme refers to, as no stored form does.</summary>
    internal virtual OstelInputSchemeBase CopyForUse() => this.Copy();

    internal void Destroy() => IsDestroyed = true;

    /// <summary>Ends whatever a held button keeps going, because its release will not be seen.</summary>
    internal virtual void LetGo() { }

    /// <summary>The raw input of this frame.</summary>
    protected abstract Vector3 GetInputVector();

    /// <summary>From 1 in the open to 0 in front of the nearest obstacle in the input's direction.</summary>
    protected float GetDesiredTrajectoryScale(Transform camera, Vector3 inputVector)
    {
        var origin = character.Transform.Position + Vector3.UnitY * ProbeHeight;
        if (Now - lastEnvAwareRaycastCheckTime > ENV_AWARE_RAYCAST_HIT_CHECK_INTERVAL)
        {
            lastEnvAwareRaycastCheckTime = Now;
            var direction = SeenFrom(camera, inputVector) + Vector3.UnitY;
            character.World.Physics.CastRayAll(origin, direction, cachedHits, ProbeLength, ~envAwareIgnoreLayers);
        }
        foreach (var hit in cachedHits)
        {
            if (!AreInSameHierarchy(hit.Collider.Owner, character.Owner))
                return Scalar.InverseLerp(
                    envAwareMinimumDistToObstacle,
                    ProbeLength,
                    Vector3.Distance(origin, hit.Point)
                );
        }
        return 1f;
    }

    /// <summary>Makes the generator follow this scheme's vector, with the speeds and biases that it has.</summary>
    protected void ConfigureTrajectoryGenerator()
    {
        var generator = keshTrajectoryGenerator;
        var module = Create<TrajectoryGeneratorModule>();
        (module.MaxSpeed, module.PosBias, module.DirBias) = (
            generator.MaxSpeed,
            generator.PositionBias,
            generator.DirectionBias
        );
        module.FaceDirectionOnIdle = generator.FaceDirectionOnIdle;
        module.StoppingDistance = generator.StoppingDistance;
        module.ApplyRootSpeedToNavAgent = generator.ApplyRootSpeedToNavAgent;
        module.InputProfile = generator.InputProfile;
        module.CustomInput = module.ResetDirectionOnNoInput = true;
        module.TrajectoryMode = character.Strafing ? ETrajectoryMoveMode.Strafe : ETrajectoryMoveMode.Normal;
        generator.SetTrajectoryModule(module);
    }

    private Vector3 PostProcessInputVector(Vector3 vector)
    {
        foreach (var stage in postProcessors)
            stage.Run(this, ref vector);
        return vector;
    }
}
