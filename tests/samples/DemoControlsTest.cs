using Overvault.Engine.Graphics;
using Overvault.Runtime;

namespace Overvault.Samples.Tests;

/// <summary>A test in the scene of the demo controls.</summary>
public abstract class DemoControlsTest : SampleTest
{
    protected DemoControlsTest() => Open("DemoControls");

    protected KeshAnimator Animator => The<KeshAnimator>();
    protected Transform Root => Animator.AnimationRoot!;
    protected GenericControllerWrapper Controller => The<GenericControllerWrapper>();

    /// <summary>Stands the runner at a place, with the camera behind it.</summary>
    protected void StandAt(Vector3 place, float yaw = 0f)
    {
        var rig = The<OrbitRig>();
        Root.Placement = rig.Camera!.Transform.Placement = new Placement(place, yaw);
        Animator.ResetMotion(applyToAll: true);
        rig.Enabled = false;
        rig.Enabled = true;
        World.Run(0.3f);
    }

    protected void AssertOwnWeightAndBody()
    {
        Assert.True(The<KeshRootMotionApplicator>().m_enableGravity);
        Assert.True(Controller.CollisionEnabled);
    }
}
