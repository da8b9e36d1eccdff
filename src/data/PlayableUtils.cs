using Overvault.Engine.Animation;

namespace Overvault.Data;

/// <summary>Takes down parts of a playable graph. An invalid handle is passed over.</summary>
public static class PlayableUtils
{
    public static void DestroyPlayableRecursive(Playable playable) => playable.DestroyTree();

    /// <summary>Destroys all that feeds the playable, and leaves it with empty ports.</summary>
    public static void DestroyChildPlayables(Playable playable)
    {
        for (int port = 0; port < playable.InputCount; port++)
            playable.Input(port).DestroyTree();
    }
}
