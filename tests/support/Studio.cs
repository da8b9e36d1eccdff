using System.Collections.Concurrent;
using Overvault.Desktop.Rendering;
using Overvault.Desktop.Window;

namespace Overvault.Testing;

/// <summary>The hidden window in which tests and benchmarks draw. It opens on first use, on a thread of its own.</summary>
public static class Studio
{
    private static readonly BlockingCollection<Task> s_work = [];
    private static readonly Dictionary<Quality, Painter> s_painters = [];
    private static Painter? s_usualPainter;

    static Studio() => new Thread(Serve) { IsBackground = true, Name = nameof(Studio) }.Start();

    /// <summary>Runs on the window's thread while the caller waits.</summary>
    /// <param name="draw">Is given a painter.</param>
    /// <param name="quality">What a player on this machine would get, unless given.</param>
    public static T Use<T>(Func<Painter, T> draw, Quality? quality = null)
    {
        var task = new Task<T>(() => draw(PainterFor(quality)), TaskCreationOptions.RunContinuationsAsynchronously);
        s_work.Add(task);
        return task.GetAwaiter().GetResult();
    }

    private static Painter PainterFor(Quality? quality) =>
        quality is null ? s_usualPainter ??= new Painter()
        : s_painters.TryGetValue(quality, out var painter) ? painter
        : s_painters[quality] = new Painter(quality);

    private static void Serve()
    {
        using var window = GameWindow.OpenHidden();
        foreach (var task in s_work.GetConsumingEnumerable())
            task.RunSynchronously();
    }
}
