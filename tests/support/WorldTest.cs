namespace Overvault.Testing;

/// <summary>A test with a world of its own. It fails if an error is logged that it did not expect.</summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest(WorldSettings? settings = null) => World = new World(settings);

    protected LogCapture Logged { get; } = new();
    protected World World { get; private set; }

    public virtual void Dispose()
    {
        World.Dispose();
        Logged.Dispose();
        Logged.AssertQuiet(LogLevel.Error);
        GC.SuppressFinalize(this);
    }

    /// <summary>Closes the world and opens another, as quitting and starting the game would.</summary>
    protected void Restart(WorldSettings? settings = null)
    {
        World.Dispose();
        World = new World(settings);
    }
}
