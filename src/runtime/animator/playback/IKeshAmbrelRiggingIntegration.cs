namespace Overvault.Runtime;

/// <summary>Lets a rig of constraints keep its transforms while a <see cref="KeshAnimator"/> rebuilds its graph.</summary>
public interface IKeshAmbrelRiggingIntegration
{
    /// <summary>Once, after the animator has built and started its graph.</summary>
    void Initialize(PlayableGraph graph, Animator animator);

    /// <summary>Right before every first phase.</summary>
    void CacheTransforms();

    /// <summary>Whenever a blend slot is freed or its playables are about to be destroyed.</summary>
    void FixRigTransforms();
}
