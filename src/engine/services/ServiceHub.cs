namespace Overvault.Engine.Services;

/// <summary>
/// The outside services of a world. Each starts as a local stand-in that touches no network, and can be replaced.
/// Completions arrive in a later frame, never inside the call.
/// </summary>
public sealed class ServiceHub : WorldSystem
{
    private readonly Queue<Action> _completions = [];

    /// <summary>The stand-ins, with the switches that script them.</summary>
    public LocalServices Local { get; private set; } = null!;

    public IAdNetwork Ads { get; set; } = null!;
    public IBackupAdNetwork BackupAds { get; set; } = null!;
    public IConsent Consent { get; set; } = null!;
    public IAnalytics Analytics { get; set; } = null!;
    public IRemoteConfig RemoteConfig { get; set; } = null!;
    public IStoreReview StoreReview { get; set; } = null!;
    public IDevice Device { get; set; } = null!;

    /// <summary>Runs an action early in the next frame, even a suspended one.</summary>
    public void Defer(Action completion) => _completions.Enqueue(completion);

    protected internal override void OnAttach()
    {
        Local = new LocalServices(this);
        (Ads, BackupAds, Consent, Analytics) = (Local.Ads, Local.BackupAds, Local.Consent, Local.Analytics);
        (RemoteConfig, StoreReview, Device) = (Local.RemoteConfig, Local.StoreReview, Local.Device);
        World.Phase(FramePhase.Services).Add(Deliver);
    }

    private void Deliver()
    {
        for (int due = _completions.Count; due > 0; due--)
        {
            var completion = _completions.Dequeue();
            try
            {
                completion();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, completion.Target);
            }
        }
    }
}

public static class WorldServices
{
    extension(World world)
    {
        public ServiceHub Services => world.System<ServiceHub>();

        public IAnalytics Analytics => world.Services.Analytics;
    }
}
