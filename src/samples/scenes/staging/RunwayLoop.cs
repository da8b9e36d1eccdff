namespace Overvault.Samples;

/// <summary>Brings a sequence's runner and its camera back to the start of the runway, which the sequence only ever runs along.</summary>
public sealed class RunwayLoop(AnimatorSequential sequence, Transform camera, float length) : Component
{
    protected override void OnLateUpdate()
    {
        // Between two numbers of a run, or in one that a key began, the boxes and the hands' goal would stay behind.
        float z = sequence.Transform.Position.Z;
        bool stopping = sequence.Owner.Get<Animator>().CurrentState == sequence.stateToPlayOnStop;
        if (z < length / 2f || !stopping)
            return;
        sequence.Transform.Position -= Vector3.UnitZ * z;
        camera.Position -= Vector3.UnitZ * z;
    }
}
