/*
 * Leaves a character's movement to the decoupler, which is given the trajectory generator and the
 * controller to move. OnCreate looks the three components up and, if one is missing, logs it and
 * disables the component. UpdateMovementLogic then passes them on with the time step, each time it
 * is called from outside.
 */
using Overvault.Runtime;

namespace Overvault.Samples;

/// <summary>Moves a decoupled character's controller straight along the predicted trajectory, for the model to follow.</summary>
public sealed class ExampleDecoupleMovementControl : Component
{
    private KeshTrajectoryGeneratorBase? _generator;
    private KeshAnimationDecoupler? _decoupler;
    private GenericControllerWrapper? _controller;

    /// <summary>The listener for <see cref="KeshAnimationDecoupler.OnUpdateMoveLogic"/>.</summary>
    public void UpdateMovementLogic(float deltaTime)
    {
        // Enabled is not consulted here, so these null checks are what turn a call after a failed
        // lookup into a no-op.
        if (_generator is not null && _controller is not null)
            _decoupler?.MoveAlongPrediction(_generator, _controller, deltaTime);
    }

    protected override void OnCreate()
    {
        _generator = Owner.FindBelow<KeshTrajectoryGeneratorBase>();
        (_decoupler, _controller) = (Owner.Find<KeshAnimationDecoupler>(), Owner.Find<GenericControllerWrapper>());
        // The checks are chained, so with several components missing only the first is logged.
        if (_generator is null)
            Disable("ExampleDecoupleMovementControl cannot find a trajectory generator component. Disabling component");
        else if (_decoupler is null)
            Disable(
                "ExampleDecoupleMovementControl cannot find a KeshAnimationDecoupler component. Disabling component"
            );
        else if (_controller is null)
            Disable(
                "ExampleDecoupleMovementControl canno find a GenericControllerWrapper component. Disabling component"
            );
    }

    private void Disable(string problem)
    {
        Log.Error(problem, this);
        Enabled = false;
    }
}
