namespace Overvault.Authoring;

/// <summary>The root's path through a playlist, read between evenly spaced samples and beyond them.</summary>
/// <param name="samples">At least one, the first at the playlist's start.</param>
/// <param name="step">The seconds of clip between two samples.</param>
/// <param name="playlist">What was sampled.</param>
/// <param name="extrapolate">Continues the path past an end that has no neighbouring clip, instead of holding it.</param>
internal sealed class SampledPath(List<GlobalSpacePose> samples, double step, ClipPlaylist playlist, bool extrapolate)
{
    private readonly float[] _yaws = [.. samples.Select(sample => sample.Rotation.Yaw())];

    public (Vector3 Position, float Yaw) At(double time)
    {
        int last = samples.Count - 1;
        double played = Math.Clamp(time, playlist.StartTime, playlist.EndTime);
        double place = (played - playlist.StartTime) / step;
        int lower = Math.Max(Math.Min((int)place, last - 1), 0);
        int upper = Math.Min(lower + 1, last);

        // The playlist can end up to a step after the last sample, and the fraction then passes 1.
        float fraction = (float)(place - lower);
        var position = Vector3.Lerp(samples[lower].Position, samples[upper].Position, fraction);
        float yaw = _yaws[lower] + fraction * Angle.Delta(_yaws[lower], _yaws[upper]);

        if (extrapolate && time < played && !playlist.HasPast)
            position += Velocity(0, Math.Min(2, last)) * (float)(time - played);
        if (extrapolate && time > played && !playlist.HasFuture)
            position += Velocity(Math.Max(last - 2, 0), last) * (float)(time - played);
        return (position, yaw);
    }

    private Vector3 Velocity(int from, int to) =>
        from == to ? Vector3.Zero : (samples[to].Position - samples[from].Position) / (float)((to - from) * step);
}
