namespace Overvault.Runtime;

/// <summary>What the root-motion receivers share: they move a controller wrapper if they have one, else a transform.</summary>
public abstract class RootMotionApplicatorBase : Component, IKeshRootMotion
{
    protected Transform m_rootTransform = null!;

    /// <summary>The transform that is moved when no wrapper is.</summary>
    public Transform RootTransform
    {
        get => m_rootTransform;
        set => m_rootTransform = value;
    }

    /// <summary>The wrapper through which the character is placed, if any.</summary>
    protected virtual GenericControllerWrapper? Placer => null;

    public abstract void HandleRootMotion(
        Vector3 rootDelta,
        Quaternion rootRotDelta,
        Vector3 warp,
        Quaternion warpRot,
        float deltaTime
    );

    public virtual void HandleAngularErrorWarping(Quaternion warpRot) => Turn(Placer, warpRot);

    public void SetPosition(Vector3 position)
    {
        if (Placer is { } wrapper)
            wrapper.SetPosition(position);
        else
            m_rootTransform.Position = position;
    }

    public void SetRotation(Quaternion rotation)
    {
        if (Placer is { } wrapper)
            wrapper.SetRotation(rotation);
        else
            m_rootTransform.Rotation = rotation;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Placer is { } wrapper)
            wrapper.SetPositionAndRotation(position, rotation);
        else
            m_rootTransform.Placement = new Placement(position, rotation);
    }

    public void Translate(Vector3 delta)
    {
        if (Placer is { } wrapper)
            wrapper.Move(delta);
        else
            m_rootTransform.Position += delta;
    }

    public void Rotate(Vector3 axis, float angle) => Turn(Placer, Rotation.About(axis, angle));

    public virtual void FinalizeRootMotion() { }

    protected void Turn(GenericControllerWrapper? wrapper, Quaternion delta)
    {
        if (wrapper is not null)
            wrapper.Rotate(delta);
        else if (delta.LengthSquared() > float.Epsilon)
            m_rootTransform.Rotation *= delta;
    }

    protected void MoveAndTurn(GenericControllerWrapper? wrapper, Vector3 move, Quaternion delta)
    {
        if (wrapper is not null)
            wrapper.MoveAndRotate(move, delta);
        else
            m_rootTransform.Placement = new Placement(
                m_rootTransform.Position + move,
                m_rootTransform.Rotation * delta
            );
    }

    /// <summary>Takes the animator's animation root as the root transform, or else this object's own.</summary>
    protected void FindRoot(KeshAnimator? animator) => m_rootTransform = animator?.AnimationRoot ?? Transform;

    /// <summary>The wrapper on or below this object, or else the one on the root transform.</summary>
    protected GenericControllerWrapper? FindWrapper()
    {
        var wrapper =
            Owner.FindBelow<GenericControllerWrapper>() ?? m_rootTransform.Owner.Find<GenericControllerWrapper>();
        if (wrapper is null)
            Log.Warning(
                "Attached Generic Controller Wrapper is null. Root motion will be applied directly to transform",
                this
            );
        return wrapper;
    }
}
