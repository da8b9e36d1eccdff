/*
 * Draws one sheet of runner clips per family and saves it under motion/ with the family's name.
 * The clip names come as one string, are split on single spaces and looked up in RunnerClips, so a
 * doubled space would ask for a clip with an empty name. The pixel check afterwards only shows
 * that a figure was rendered; judging the motion is left to whoever opens the picture.
 */
using Overvault.Content.Motion;

namespace Overvault.Content.Tests;

/// <summary>Draws each family of clips into <c>artifacts/motion/</c>, for judging by eye what no figure can.</summary>
public class ContactSheetTests : WorldTest
{
    [Theory]
    [InlineData("loops", "walk_loop run_loop sprint_loop crouch_loop")]
    [InlineData("arcs", "walk_arc_2r run_arc_3l sprint_arc_6r crouch_arc_2l")]
    [InlineData("starts", "walk_start_0_lf run_start_0_rf run_start_135r_rf sprint_start_90l_lf crouch_start_180r_rf")]
    [InlineData("stops", "walk_stop_lf run_stop_rf sprint_stop_lf crouch_stop_rf")]
    [InlineData("plants", "walk_plant_90r_rf run_plant_45l_lf run_plant_180r_rf sprint_plant_135l_rf")]
    [InlineData("changes", "run_from_walk_lf sprint_from_run_rf walk_from_sprint_lf")]
    [InlineData("strafes", "strafe_loop_45r strafe_loop_90l strafe_loop_180r strafe_plant_90r_90l_lf sneak_loop_135r")]
    [InlineData("turns", "stand_turn_90r stand_turn_180l ready_turn_45l crouch_turn_90l")]
    [InlineData("idles", "stand_idle stand_look stand_stretch stand_shake ready_bounce crouch_peek")]
    [InlineData("emotes", "emote_1 emote_2 emote_3 emote_4 emote_5 emote_6")]
    [InlineData("racers", "racer_hop racer_dance racer_breather")]
    public void A_family_is_drawn_from_the_side_and_from_behind(string family, string clips)
    {
        var sheet = new MotionSheet(World);
        foreach (var clip in clips.Split(' ').Select(RunnerClips.Get))
            sheet.Add(clip, MotionSheet.FromSide).Add(clip, MotionSheet.FromBehind);

        var picture = sheet.Save($"motion/{family}");

        // The first runner's red top is somewhere in the first row.
        var redness =
            from x in Enumerable.Range(0, picture.Width)
            from y in Enumerable.Range(0, 300)
            select picture[x, y].R - picture[x, y].B;
        // Counts the pixels of the top 300 rows whose red exceeds their blue by more than 0.4.
        // Greys score zero, so an empty picture fails the lower bound and one flooded with red
        // fails the upper.
        Assert.InRange(redness.Count(red => red > 0.4f), 2000, 60000);
    }
}
