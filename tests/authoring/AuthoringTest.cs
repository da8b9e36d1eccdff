/*
 * Gives the authoring tests a model, settings and clips whose motion can be worked out by hand.
 * The constructor fills in the model, trajectory times and joints, so a test only has to add
 * animations, through Add or straight into the settings, and then call Build. Build runs the whole
 * pre-processing and fails the test on a logged error, whereas warnings pass and can be checked
 * afterwards through Logged.
 */
namespace Overvault.Authoring.Tests;

/// <summary>A test with settings for the mannequin that lack only animations.</summary>
public abstract class AuthoringTest : WorldTest
{
    protected static readonly float[] Times = [-0.5f, -0.25f, 0.25f, 0.5f, 0.75f, 1f];
    protected static readonly HumanBone[] Joints = [HumanBone.LeftFoot, HumanBone.RightFoot, HumanBone.Hips];

    protected AuthoringTest()
    {
        // The callback runs for each instance made from the template, so Spawned follows the
        // newest one and a test can check that it was destroyed.
        Settings.Prefab = new Template("Model", model => Spawned = Mannequin.Dress(model).Owner);
        Settings.TrajectoryPoints.AddRange(Times);
        Settings.PoseJoints.AddRange(Joints.Select(bone => new PoseJoint(bone)));
    }

    /// <summary>
    /// This initialiser runs before the constructors of the base classes, so it cannot depend on
    /// anything they set up.
    /// </summary>
    protected KeshPreProcessData Settings { get; } = Asset.Create<KeshPreProcessData>();

    /// <summary>The latest instance of the model.</summary>
    protected SceneObject? Spawned { get; private set; }

    /// <summary>Steady travel and turning, with the legs swinging once over the clip.</summary>
    protected static AnimationClip Stride(float speed, float length = 1f, bool loops = true, float turnRate = 0f) =>
        AnimationClip.Record(
            $"Stride {speed} {length} {loops} {turnRate}",
            length,
            loops,
            time =>
            {
                var pose = Mannequin.Avatar.RestPose;
                // One full sine period fits the clip whatever its length, so the legs end where
                // they began and a loop closes without a jump.
                float swing = 30f * MathF.Sin(MathF.Tau * time / length);
                pose[HumanBone.LeftUpperLeg] = Rotation.Euler(swing, 0f, 0f);
                pose[HumanBone.RightUpperLeg] = Rotation.Euler(-swing, 0f, 0f);
                return new ClipFrame(pose, Mannequin.Arc(speed, turnRate, time));
            },
            frameRate: 60f
        );

    protected static AnimationClip OneShot(float speed, float length = 1f, float turnRate = 0f) =>
        Stride(speed, length, loops: false, turnRate);

    protected static KeshBlendSpace BlendSpace(params (AnimationClip Clip, float X)[] clips)
    {
        var blendSpace = Asset.Create<KeshBlendSpace>();
        foreach (var (clip, x) in clips)
            blendSpace.AddClip(clip, new Vector2(x, 0f));
        return blendSpace;
    }

    protected static KeshAnimationIdleSet IdleSet(AnimationClip clip)
    {
        var set = Asset.Create<KeshAnimationIdleSet>();
        set.SetPrimaryAnim(clip);
        return set;
    }

    /// <summary>
    /// Fails when several poses share the time, so it suits a database in which only one animation
    /// has a pose there.
    /// </summary>
    protected static PoseData PoseAt(KeshAnimData database, float time) =>
        Assert.Single(database.Poses, pose => MathF.Abs(pose.Time - time) < 1e-3f);

    /// <summary>
    /// Sequences of different length fail too, and so does NaN, since it is within no tolerance.
    /// </summary>
    protected static void AssertNear(IEnumerable<float> expected, IEnumerable<float> actual, float tolerance = 1e-4f) =>
        Assert.Equal(expected, actual, (a, b) => MathF.Abs(a - b) <= tolerance);

    /// <summary>
    /// The order of calls matters: a composite's place in the list decides its AnimId and where its
    /// poses start.
    /// </summary>
    protected KeshAnimationClipComposite Add(AnimationClip clip)
    {
        var composite = KeshAnimationClipComposite.Of(clip);
        Settings.CompositeCategories[0].Composites.Add(composite);
        return composite;
    }

    protected KeshAnimData Build()
    {
        var database = Settings.PreProcessAnimationDataRuntime();
        // Checked before the type, so that a failed build shows its logged error and not just a
        // null result.
        Logged.AssertQuiet(LogLevel.Error);
        return Assert.IsType<KeshAnimData>(database);
    }
}
