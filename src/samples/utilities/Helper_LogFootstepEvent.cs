using Overvault.Character;

namespace Overvault.Samples;

/// <summary>A listener that writes each footstep to the log, with the time and the frame.</summary>
public sealed class Helper_LogFootstepEvent : Component
{
    public void LogFootStepEvent(OstelFootstepEvent evt) => Log.Info($"{Clock.Time:0.000},{Clock.Frame}: {evt}");
}
