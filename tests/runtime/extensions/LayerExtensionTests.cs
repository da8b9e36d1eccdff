using Overvault.Content.Motion;
using Overvault.Data;
using Overvault.Engine.Animation;

namespace Overvault.Runtime.Tests;

public class LayerExtensionTests : OverlayTest
{
    private const string Turn = "Turn180_Left";

    [Fact]
    public void A_blend_space_layer_starts_silent_and_plays_the_clip_at_its_position()
    {
        var space = BlendSpace("Gestures", Stretch, Sprint);
        space.Magnitude = new Vector2(2f, 1f);
        var layers = new KeshBlendSpaceLayers { BlendSpaces = [space, space] };
        SpawnWith(layers);
        Assert.Equal((space, 0f), (layers.CurrentBlendSpace, layers.Layer!.Weight));

        layers.SetBlendSpacePosition(2f, 0f);
        layers.SetBlendSpace("Gestures", time: 0.1f);
        World.Run(0.2f);
        AssertArmPlays(Sprint, 0.3);
        Assert.Equal(
            (new Vector2(2f, 0f), Vector2.UnitX),
            (layers.GetPosition(), layers.GetBlendSpaceState(space)!.Position)
        );

        layers.TransitionToBlendSpace(BlendSpace("Unlisted", Crouch), 5f);
        World.Run(0.5f);
        AssertArmPlays(Crouch, 0.5);
        Assert.Null(layers.GetBlendSpaceFromName("Unlisted"));
        Logged.Expect("does not match any listed");
    }

    [Fact]
    public void A_layered_event_blends_in_passes_through_its_phases_and_reports_its_end()
    {
        var (events, ends, phases) = (new KeshEventLayers(), 0, new List<EEventState>());
        SpawnWith(events);
        events.OnLayerEventComplete.Add(_ => ends++);

        events.BeginEvent(Request(), UpperBody, 0.2f, 0.3f, 1f);
        World.Run(0.1f + Stepping.Frame);
        Assert.Equal(0.5f, events.BaseLayer!.Weight, 0.01f);
        World.Run(0.3f);
        var start = RunnerDatabase.Shared.Poses[RunnerDatabase.Shared.Events[events.CurrentEventId].StartPoseId];
        AssertArmPlays(RunnerClips.Get("stand_turn_180l"), start.Time + 0.4 + Stepping.Frame);

        World.Run(2f, afterEachFrame: () => phases.Add(events.CurrentEventState));
        Assert.Equal([EEventState.Action, EEventState.FollowThrough, EEventState.Recovery], phases.Distinct());
        Assert.Equal((1, false, 0f), (ends, events.IsLayerEventActive, events.BaseLayer.Weight));
        Check.NearAngle(0f, Root.Yaw, 1f);
    }

    [Fact]
    public void A_cancelled_event_fades_from_its_weight_and_a_blend_time_of_zero_is_a_cut()
    {
        var events = new KeshEventLayers();
        SpawnWith(events);
        events.BeginEvent(Request(), UpperBody, 0.2f, 0.3f, 1f);
        World.Run(0.1f + Stepping.Frame);
        events.CancelAllEvents();
        Assert.Equal(0.15f, World.RunUntil(() => events.BaseLayer!.Weight == 0f, 1f), 2.5f * Stepping.Frame);

        events.BeginEvent(Request(), UpperBody, 0f, 1f);
        World.Step();
        Assert.Equal(1f, events.BaseLayer!.Weight);
        events.CancelAllEvents(0f);
        World.Step();
        Assert.Equal(0f, events.BaseLayer.Weight);
        Logged.AssertQuiet();
    }

    [Fact]
    public void An_event_id_may_exceed_the_number_of_records_but_not_that_of_names()
    {
        var turn = RunnerClips
            .Get("stand_turn_90l")
            .ToComposite()
            .WithEvent("Last", (0f, 0.1f), [(0.5f, default)], (0.7f, 0.9f));
        var module = new[] { turn }.ToModule("Sparse");
        module.OverrideEventModule!.EventNames.InsertRange(0, ["First", "Second", "Third"]);
        var events = new KeshEventLayers();
        Spawn(model => model.Add(events), RunnerDatabase.Build("Sparse", module));

        events.BeginEvent(4, null, 0.1f, true, true, 1f);
        Logged.Expect("Id: 4 is out of bounds");
        events.BeginEvent("Second", null, 0.1f, true, true, 1f);
        Logged.Expect("Could not find an event to match event Id: 1");
        events.BeginEvent(null, null, 0.1f, 1f);
        Logged.Expect("event definition is null");
        Assert.False(events.IsLayerEventActive);

        events.BeginEvent("Last", null, 0.1f, true, true, 1f);
        Assert.True(events.IsLayerEventActive);
    }

    [Fact]
    public void Playback_follows_the_speed_of_the_engine_s_animator()
    {
        SpawnWith(new KeshAnimatorPlaybackSync());
        Generator.SetInput(Vector2.UnitY);
        World.Run(2f);
        float fullSpeed = Animator.Velocity.Length();

        Animator.Speed = 0.5f;
        World.Run(0.6f);

        Assert.Equal(0.5f, Runner.PlaybackSpeed);
        Assert.Equal(0.5f, Animator.Velocity.Length() / fullSpeed, 0.1f);
    }

    private static KeshEventDefinition Request()
    {
        var request = Asset.Create<KeshEventDefinition>();
        (request.EventName, request.MatchPose, request.MatchTrajectory, request.MatchRequireTags) = (
            Turn,
            false,
            false,
            true
        );
        request.ValidateEventId(RunnerDatabase.Shared);
        return request;
    }
}
