namespace Overvault.Runtime;

/// <summary>What the extensions share: they take part in no pass until they say so, and switch off when they cannot work.</summary>
public abstract class KeshExtension : Component, IKeshExtension
{
    /// <summary>The animator on this object, from <see cref="Initialize"/> on.</summary>
    protected KeshAnimator m_keshAnimator = null!;

    public bool IsEnabled => Enabled && !IsDestroyed;
    public virtual bool DoUpdatePhase1 => false;
    public virtual bool DoUpdatePhase2 => false;
    public virtual bool DoUpdatePost => false;

    public abstract void Initialize();

    public virtual void UpdatePhase1() { }

    public virtual void UpdatePhase2() { }

    public virtual void UpdatePost() { }

    public void Terminate() { }

    protected bool FindAnimator(string complaint) =>
        Require((m_keshAnimator = Owner.Find<KeshAnimator>()!) is not null, complaint);

    /// <summary>Unless the condition holds, logs the complaint and disables this component.</summary>
    protected bool Require(bool condition, string complaint)
    {
        if (!condition)
        {
            Log.Error(complaint, this);
            Enabled = false;
        }
        return condition;
    }
}
