/*
 * Lists the clips to be made for six gaits, as plans and not yet as motion. Each gait is a
 * LocomotionSet, whose families are joined here with arcs and, for walk, run and sprint, with
 * changes from the other two.
 */
namespace Overvault.Content.Motion;

/// <summary>Everything that the runner can do on the ground. Motion matching can only play what is listed here.</summary>
public static class Locomotion
{
    /// <summary>
    /// These three have to stay above the lists: static initializers run from top to bottom, and
    /// the lists would otherwise find null.
    /// </summary>
    private static readonly LocomotionSet s_walk = new("walk", Bearing.Upright, Gaits.Walk.Speed, Idles.Stand);
    private static readonly LocomotionSet s_run = new("run", Bearing.Upright, Gaits.Run.Speed, Idles.Stand);
    private static readonly LocomotionSet s_sprint = new("sprint", Bearing.Upright, Gaits.Sprint.Speed, Idles.Stand);

    public static IReadOnlyList<LocomotionPlan> Walk { get; } =
    [.. Families(s_walk), .. s_walk.Arcs(1, 2, 5), .. s_walk.ChangesFrom(s_run, s_sprint)];

    public static IReadOnlyList<LocomotionPlan> Run { get; } =
    [.. Families(s_run), .. s_run.Arcs(2, 3, 5, 10), .. s_run.ChangesFrom(s_walk, s_sprint)];

    public static IReadOnlyList<LocomotionPlan> Sprint { get; } =
    [.. Families(s_sprint), .. s_sprint.Arcs(4, 6, 10, 20), .. s_sprint.ChangesFrom(s_walk, s_run)];

    public static IReadOnlyList<LocomotionPlan> Crouch { get; } =
        WithArcs(new("crouch", Bearing.Crouched, Gaits.Crouch.Speed, Idles.Crouch), 1, 2, 5);

    public static IReadOnlyList<LocomotionPlan> Strafe { get; } =
        WithArcs(new("strafe", Bearing.Strafing, Gaits.Strafe.Speed, Idles.Ready, Strafes: true), 2, 5);

    public static IReadOnlyList<LocomotionPlan> CrouchedStrafe { get; } =
        WithArcs(new("sneak", Bearing.CrouchedStrafing, Gaits.CrouchedStrafe.Speed, Idles.Crouch, Strafes: true), 1, 3);

    public static IEnumerable<LocomotionPlan> All =>
        [.. Walk, .. Run, .. Sprint, .. Crouch, .. Strafe, .. CrouchedStrafe];

    /// <summary>
    /// A gait that faces its way gets 1 + 18 + 2 + 16 = 37 plans, and a strafe 8 + 16 + 16 + 48 =
    /// 88.
    /// </summary>
    private static LocomotionPlan[] Families(LocomotionSet set) =>
        [.. set.Loops(), .. set.Starts(), .. set.Stops(), .. set.Plants()];

    private static LocomotionPlan[] WithArcs(LocomotionSet set, params int[] radii) =>
        [.. Families(set), .. set.Arcs(radii)];
}
