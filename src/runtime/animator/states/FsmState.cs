/*
 * FSM drives its current state through these two enter and exit steps and two update phases;
 * AddState links it back.
 */
namespace Overvault.Runtime;

/// <summary>One state of an <see cref="FSM"/>.</summary>
public abstract class FsmState
{
    protected FSM? p_parent;

    public abstract void DoEnter();

    public abstract void DoExit();

    public abstract void Update_Phase1();

    public abstract void Update_Phase2();

    public void SetParent(FSM parent) => p_parent = parent;
}
