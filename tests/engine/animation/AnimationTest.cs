/*
 * Gives animation tests a dressed figure and a graph that drives nothing until Play makes a
 * playable its output. A test builds its playables, often with Fill, hands the head to Play, steps
 * the world and then checks bends and positions.
 */
using Overvault.Engine.Animation;

namespace Overvault.Engine.Tests.Animation;

/// <summary>A mannequin at the origin, and an empty graph for it.</summary>
public abstract class AnimationTest : WorldTest
{
    protected AnimationTest() => Animator = Mannequin.Dress(World.Create("Figure"));

    protected Animator Animator { get; }
    protected PlayableGraph Graph { get; } = new("Test");
    protected Transform Root => Animator.Transform;

    protected Playable Play(AnimationClip clip) => Play(Graph.CreateClip(clip));

    /// <summary>
    /// Returns the head, so that a test can build, play and keep it in one expression.
    /// </summary>
    protected Playable Play(Playable head)
    {
        Graph.SetOutput(Animator, head);
        Graph.Play();
        return head;
    }

    /// <summary>
    /// Appends after the inputs that the mixer already has, in the order given, which sets their
    /// port numbers.
    /// </summary>
    protected Playable Fill(Playable mixer, params (AnimationClip Clip, float Weight)[] inputs)
    {
        foreach (var (clip, weight) in inputs)
            mixer.AddInput(Graph.CreateClip(clip), weight);
        return mixer;
    }

    protected Vector3 PositionOf(HumanBone bone) => Animator.Bone(bone)!.Position;

    /// <summary>
    /// The tolerance of 0.2 degrees leaves room for rounding.
    /// </summary>
    protected void AssertBend(float degrees, HumanBone bone = HumanBone.Spine) =>
        Assert.Equal(degrees, Animator.BendOf(bone), 0.2f);

    /// <summary>Hands the animator's callbacks to a test.</summary>
    protected sealed class Listener : Component, IIkPassReceiver, IMessageReceiver
    {
        public Action<int>? IkPass { get; init; }
        public Action? LateUpdate { get; init; }
        public List<Message> Messages { get; } = [];

        public void OnIkPass(int layer) => IkPass?.Invoke(layer);

        public void OnMessage(in Message message) => Messages.Add(message);

        protected override void OnLateUpdate() => LateUpdate?.Invoke();
    }
}
