namespace Overvault.Runtime;

/// <summary>A component that runs inside the passes of the <see cref="KeshAnimator"/> on its object.</summary>
public interface IKeshExtension
{
    /// <summary>Read before every call.</summary>
    bool IsEnabled { get; }

    /// <summary>Like the other two switches, read once, after <see cref="Initialize"/>.</summary>
    bool DoUpdatePhase1 { get; }

    bool DoUpdatePhase2 { get; }

    bool DoUpdatePost { get; }

    /// <summary>Called once, when the animator's graph exists.</summary>
    void Initialize();

    /// <summary>Before the search. In an idle frame it comes a second time, from the idle's update.</summary>
    void UpdatePhase1();

    /// <summary>After blending, before the graph is evaluated.</summary>
    void UpdatePhase2();

    /// <summary>In the late update.</summary>
    void UpdatePost();

    /// <summary>Releases what the extension holds. The animator leaves this call to the extension's owner.</summary>
    void Terminate();
}
