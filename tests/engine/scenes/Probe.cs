/*
 * Turns a component's callbacks into entries such as "a.start" by passing each through Note, which
 * also lets a test act from inside that callback.
 */
namespace Overvault.Engine.Tests.Scenes;

/// <summary>Writes each callback that it gets into a shared record, and runs a scripted reaction.</summary>
internal sealed class Probe(string name, List<string> record, int startOrder = 0, int updateOrder = 0) : Component
{
    public Dictionary<string, Action<Probe>> On { get; } = [];

    protected override int StartOrder => startOrder;
    protected override int UpdateOrder => updateOrder;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnSuspend(bool suspended) => Note(suspended ? "pause" : "resume");

    /// <summary>
    /// The entry is written before the reaction runs, so whatever the reaction sets off is recorded
    /// after its cause, and a reaction that throws still leaves its entry. A callback that has no
    /// reaction in On is just recorded.
    /// </summary>
    private void Note(string callback)
    {
        record.Add($"{name}.{callback}");
        On.GetValueOrDefault(callback)?.Invoke(this);
    }
}
