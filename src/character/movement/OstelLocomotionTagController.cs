/*
 * Replaces one gait's favour tags on the animator with another's. BeginSprint and StopSprint mark
 * out a sprint, and UpdateSpeedRamp, which the movement helper calls in its custom update, chooses
 * between walk and run from the length of the generator's input vector. The tags come from the
 * animator's database, which may be absent at construction, so each of these methods first calls
 * CheckTags.
 */
namespace Overvault.Character;

/// <summary>Favours the poses of one gait, "Walk", "Run" or "Sprint", by how far the stick is pushed.</summary>
public class OstelLocomotionTagController
{
    /// <summary>
    /// Compared with a squared length, so a push of 0.7 counts as 0.49 and no square root is
    /// needed.
    /// </summary>
    private const float RunInputSquared = 0.7f * 0.7f;
    private const float NotCounting = -1f;

    public float favourMultiplier = 0.6f;

    /// <summary>Seconds of weak input after which a run favours walking.</summary>
    public float speedDowngradeTime = 0.3f;
    public LocoState currentState;

    private KeshAnimator keshAnimator = null!;
    private KeshTrajectoryGenerator keshTrajectoryGenerator = null!;
    private OstelCharacter character = null!;
    private ETags walkTag,
        runTag,
        sprintTag;
    private bool tagsSet;
    private float speedTimer = NotCounting;

    public OstelLocomotionTagController(
        KeshAnimator animator,
        KeshTrajectoryGenerator generator,
        OstelCharacter character
    ) => Initialize(animator, generator, character);

    public enum LocoState
    {
        Walk,
        Run,
        Sprint,
    }

    private float InputSquared => keshTrajectoryGenerator.InputVector.LengthSquared();

    public void Initialize(KeshAnimator animator, KeshTrajectoryGenerator generator, OstelCharacter character)
    {
        (keshAnimator, keshTrajectoryGenerator, this.character, tagsSet) = (animator, generator, character, false);
        CheckTags();
    }

    public void BeginSprint()
    {
        CheckTags();
        currentState = LocoState.Sprint;
        Favour(sprintTag, over: runTag | walkTag);
    }

    public void StopSprint(bool canRun)
    {
        CheckTags();
        (currentState, speedTimer) = (canRun ? LocoState.Run : LocoState.Walk, 0f);
        // Even with canRun on, a weak push favours walking at once, though the state is Run.
        Favour(canRun && InputSquared > RunInputSquared ? runTag : walkTag, over: sprintTag);
    }

    public void UpdateSpeedRamp()
    {
        CheckTags();
        keshAnimator.SetFavourMultiplier(favourMultiplier);
        // A sprint holds until StopSprint, however weak the input.
        if (currentState == LocoState.Sprint)
            return;
        // While canRun is on, an input exactly at the threshold keeps the present gait.
        if (!character.canRun || (currentState == LocoState.Walk && InputSquared <= RunInputSquared))
        {
            currentState = LocoState.Walk;
            Favour(walkTag, over: runTag);
        }
        else if (InputSquared >= RunInputSquared)
        {
            currentState = LocoState.Run;
            Favour(runTag, over: walkTag);
        }
        else
        {
            CountWeakInput();
        }
    }

    private void CountWeakInput()
    {
        // The Max turns NotCounting into 0. With frames of 0.125 seconds the timer reads 0.125,
        // 0.25 and 0.375, so the third weak frame passes 0.3 and favours walking. The state stays
        // Run.
        speedTimer = MathF.Max(speedTimer, 0f) + character.Clock.DeltaTime;
        if (speedTimer <= speedDowngradeTime)
            return;
        speedTimer = NotCounting;
        Favour(walkTag, over: runTag);
    }

    private void Favour(ETags gait, ETags over)
    {
        keshAnimator.RemoveFavourTags(over);
        keshAnimator.AddFavourTags(gait);
    }

    private void CheckTags()
    {
        // Without a database the lookup is tried again at the next call.
        if (tagsSet || keshAnimator.CurrentAnimData is not { } database)
            return;
        walkTag = database.FavourTagFromName("Walk");
        runTag = database.FavourTagFromName("Run");
        sprintTag = database.FavourTagFromName("Sprint");
        tagsSet = true;
    }
}
