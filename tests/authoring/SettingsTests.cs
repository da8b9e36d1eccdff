/*
 * Checks the settings asset and the animation modules around it: tag names and where they are
 * looked up, the list of modules, mirrored copies and the humanoid check. The tests change the
 * shared Settings or fresh modules directly, then read the result back through the lookups, the
 * copied lists or the log.
 */
namespace Overvault.Authoring.Tests;

public sealed class SettingsTests : AuthoringTest
{
    [Fact]
    public void A_tag_list_is_kept_only_when_it_has_a_name_for_every_bit()
    {
        Settings.TagNames[0] = Settings.UserTagNames[0] = "Mine";
        // With 31 names left, this list is replaced by the defaults in the copy, and its "Mine"
        // goes with it, while the full user list keeps its own. Default names count from 1, so bit
        // 0 is "Tag 1".
        Settings.TagNames.RemoveAt(5);

        var loaded = Settings.Copy();

        Assert.Equal(["Tag 1", "Tag 30", "DoNotUse", "Reserved"], new[] { 0, 29, 30, 31 }.Select(loaded.GetTagName));
        Assert.Equal(("Mine", "Favour Tag 32"), (loaded.GetUserTagName(0), loaded.GetFavourTagName(31)));
    }

    [Fact]
    public void A_tag_module_answers_for_its_owner_even_when_it_is_empty()
    {
        var module = Asset.Create<AnimationModule>();
        // With neither an owner nor a naming module there is nothing to look names up in, so the
        // answers are "Null" and None.
        Assert.Equal(("Null", EUserTags.None), (module.GetTagName(0), module.GetUserTagId("User Tag 1")));

        Settings.OverrideTagModule = module.OverrideTagModule = Asset.Create<TagNamingModule>();
        Settings.OverrideTagModule.TagNames.Clear();

        // The naming module wins even with its tag names cleared: Settings does not fall back on
        // its own list. Its user names were left alone, so that lookup still succeeds.
        Assert.Equal(("Null", EUserTags.UserTag1), (Settings.GetTagName(0), module.GetUserTagId("User Tag 1")));
    }

    [Fact]
    public void A_module_is_listed_once_and_a_bad_entry_stops_no_other()
    {
        var (first, second) = (Asset.Create<AnimationModule>(), Asset.Create<AnimationModule>());
        Settings.AddAnimationModule(first);

        Settings.AddAnimationModules([first, null, second]);

        Assert.Equal([first, second], Settings.AnimationModules);
        Logged.Expect("has already been added");
        Logged.Expect("but it is null");
    }

    [Fact]
    public void A_mirrored_module_has_its_own_animations_with_the_feet_swapped()
    {
        var run = Add(Stride(4f));
        run.LeftFootStepTrack!.AddTag(0.1f, 0.2f);
        run.Events.Add(new EventMarker(0, 0.5f, null, null, 0f, 0f, 0f) { EventName = "Vault" });
        Settings.BlendSpaces.Add(BlendSpace((Stride(2f), 0f)));
        Settings.BlendSpaces[0].RightFootStepTrack!.AddTag(0.3f, 0.4f);
        Settings.AnimationIdleSets.Add(IdleSet(Stride(0f)));
        var module = Asset.Create<AnimationModule>();

        module.CopyPreProcessData(Settings);
        // Copying the module onto itself appends the mirrored animations after the plain ones,
        // which turns one of each kind into two.
        module.CopyModuleMirrored(module);
        // Emptying the source track after the copy shows that the copies hold tags of their own:
        // the plain composite must still count one step.
        run.LeftFootStepTrack.RemoveAllTags();

        var composites = module.CompositeCategories.SelectMany(category => category.Composites).ToList();
        Assert.Equal([1, 0], composites.Select(copy => copy.LeftFootStepTrack!.StepCount));
        Assert.Equal([0, 1], module.BlendSpaces.Select(copy => copy.LeftFootStepTrack!.StepCount));
        Assert.Equal("Vault", composites[1].Events[0].EventName);
        AnimationAsset[] copies = [.. composites, .. module.BlendSpaces, .. module.AnimationIdleSets];
        Assert.Equal(6, copies.Count(copy => copy.TargetAnimModule == module && copy.TargetPreProcess is null));
        Assert.True(module.AreKeshAnimsValid());

        // A single animation without an owning module is enough to make the whole module invalid.
        module.BlendSpaces[1].Initialize(null);
        Assert.False(module.AreKeshAnimsValid());
    }

    [Fact]
    public void One_generic_clip_spoils_a_humanoid_database_unless_it_is_an_idle_transition()
    {
        var generic = Stride(0f);
        generic.IsHumanoid = false;
        Settings.AnimationIdleSets.Add(IdleSet(Stride(0f)));
        Settings.AnimationIdleSets[0].AddTransitionAnim(generic);
        // The argument selects the kind of rig to check for: false accepts the humanoid idle
        // despite its generic transition, and true rejects it.
        Assert.Equal(
            (true, false),
            (Settings.CheckAnimationCompatibility(false), Settings.CheckAnimationCompatibility(true))
        );

        Add(Stride(4f)).AfterClips.Add(generic);
        Assert.False(Settings.CheckAnimationCompatibility(false));
    }
}
