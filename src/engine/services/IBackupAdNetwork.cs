namespace Overvault.Engine.Services;

/// <summary>The advertising network that is asked second. It keeps its advertisements itself, by unit, and tells a listener.</summary>
public interface IBackupAdNetwork
{
    void Initialise(string gameId, bool testMode, IBackupAdListener listener);

    void Load(AdFormat format, string unit, IBackupAdListener listener);

    void Show(string unit, IBackupAdListener listener);
}

public enum AdCompletion
{
    Skipped,
    Completed,
}

public interface IBackupAdListener
{
    void OnInitialised();

    void OnInitialisationFailed(ServiceError error);

    void OnLoaded(string unit);

    void OnLoadFailed(string unit, ServiceError error);

    void OnShowFailed(string unit, ServiceError error);

    void OnShowStarted(string unit);

    void OnClicked(string unit);

    void OnShowCompleted(string unit, AdCompletion completion);
}
