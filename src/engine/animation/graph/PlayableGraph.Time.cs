namespace Overvault.Engine.Animation;

/// <summary>Code that steers a graph from inside it.</summary>
public interface IPlayableScript
{
    /// <summary>
    /// Runs once a step, before anything advances, while the playable is the head or connected below it. It may create,
    /// destroy, connect and retime playables, with effect in this same step.
    /// </summary>
    /// <param name="playable">The script's own playable.</param>
    /// <param name="deltaTime">How far that playable is about to advance, in seconds.</param>
    void PrepareFrame(Playable playable, float deltaTime);
}

public sealed partial class PlayableGraph
{
    private readonly List<Playable> _scripts = [];

    /// <summary>Runs the scripts and then moves every time below the head on, whatever its weight.</summary>
    internal void Advance(float deltaTime)
    {
        _scripts.RemoveAll(static script => !script.IsValid);
        for (int i = 0; i < _scripts.Count; i++)
            Prepare(_scripts[i], deltaTime);
        if (Head.IsValid)
            Advance(Head.Index, deltaTime);
    }

    private void Prepare(Playable script, float deltaTime)
    {
        if (!script.IsValid || !Head.IsValid || !IsWithin(script.Index, Head.Index))
            return;
        for (int index = script.Index; index != Head.Index; index = _nodes[index].Parent)
            deltaTime *= _nodes[index].EffectiveSpeed;
        try
        {
            ((IPlayableScript)_nodes[script.Index].Behaviour!).PrepareFrame(
                script,
                deltaTime * _nodes[Head.Index].EffectiveSpeed
            );
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void Advance(int index, double deltaTime)
    {
        ref var node = ref _nodes[index];
        deltaTime *= node.EffectiveSpeed;
        if (!node.IsRetimed)
            node.PreviousTime = node.Time;
        node.IsRetimed = false;
        node.Time += deltaTime;

        foreach (ref readonly var port in _ports[node.Ports])
        {
            if (port.Child != PlayableNode.Nothing)
                Advance(port.Child, deltaTime);
        }
    }
}
