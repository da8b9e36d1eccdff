namespace Overvault.Runtime;

/// <summary>The least that a trajectory generator does. A starting point for a new one.</summary>
public class KeshTrajectoryGeneratorTemplate : KeshTrajectoryGeneratorBase
{
    public override bool HasMovementInput() => true;

    /// <summary>Can be bound to <see cref="KeshAnimator.OnLeftFootStepStart"/>.</summary>
    public void NotifyLeftFootStep(FootStepData step) { }

    /// <summary>Can be bound to <see cref="KeshAnimator.OnRightFootStepStart"/>.</summary>
    public void NotifyRightFootStep(FootStepData step) { }

    protected override void UpdatePrediction(float deltaTime)
    {
        p_trajPositions[0] = Vector3.Zero;
        p_trajFacingAngles[0] = 0f;
    }

    protected override void Setup(float[] predictionTimes) { }
}
