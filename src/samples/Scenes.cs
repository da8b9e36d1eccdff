/*
 * Pairs the name of each demonstration scene with the method that builds it.
 */
namespace Overvault.Samples;

/// <summary>The demonstration scenes.</summary>
public static class Scenes
{
    /// <summary>
    /// The builders are passed as method groups, so filling the list builds no scene. It is filled
    /// once and keeps the order written here.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        new("Yard", YardScene.Build),
        new("Sample_DemoControls", DemoControlsScene.Build),
        new("Sample_Profiles", ProfilesScene.Build),
        new("Sample_Actions", ActionsScene.Build),
        new("Sample_Schemes", SchemesScene.Build),
        new("Sample_WalkToRun", WalkToRunScene.Build),
        new("Sample_Strafing", StrafingScene.Build),
        new("Sample_CustomJump", CustomJumpScene.Build),
        new("Sample_Sequence", SequenceScene.Build),
        new("Sample_Gallery", GalleryScene.Build),
        new("Sample_SeeThrough", SeeThroughScene.Build),
        new("Sample_StressTest", StressTestScene.Build),
    ];
}
