using Overvault.Data;

namespace Overvault.Runtime.Tests;

/// <summary>Whether a request starts, from which wind-up, and at what speed.</summary>
public class EventStartTests : GliderTest
{
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(0, 1, true)]
    [InlineData(0, -1, true)]
    [InlineData(5, -1, true)]
    public void Only_a_higher_or_a_negative_priority_interrupts_the_playing_event(
        int playing,
        int requested,
        bool interrupts
    )
    {
        Spawn();
        var (vault, quick) = (Definition("Vault"), Definition("Quick"));
        (vault.Priority, quick.Priority) = (playing, requested);
        Glider.BeginEvent(vault);
        World.Run(0.3f);

        Glider.BeginEvent(quick);
        Assert.Equal(interrupts, Glider.CheckEventPlaying("Quick"));
    }

    // The vault's first wind-up pose lies 0.8 s before its contact.
    [Theory]
    [InlineData(EEventWarpType.Linear, 1.6f, 0.5f)]
    [InlineData(EEventWarpType.Dynamic, 0.4f, 2f)]
    [InlineData(EEventWarpType.None, 1.6f, 1f)]
    [InlineData(EEventWarpType.Linear, 0f, 1f)]
    public void Only_time_warping_with_a_desired_delay_sets_the_speed_that_meets_the_contact_then(
        EEventWarpType warp,
        float delay,
        float speedMod
    )
    {
        var changes = new List<KeshAnimator.PoseChangeData>();
        Spawn().OnPoseChange.Add(changes.Add);
        var vault = Definition("Vault");
        (vault.TimingWarpType, vault.DesiredDelay) = (warp, delay);

        Glider.BeginEvent(vault);
        Assert.Equal((0f, speedMod), (Glider.EventStartTimeOffset, changes[^1].SpeedMod));
    }

    // The vault's five wind-up poses lie 0.8 s to 0.4 s before its contact, which is 2.4 m ahead at the first and 1.2 m
    // at the last: the contact asked for fits the last. A delay beyond the first leaves every wind-up to the contact.
    [Theory]
    [InlineData(0.8f, 0f)]
    [InlineData(0.6f, 0.2f)]
    [InlineData(0.5f, 0.3f)]
    [InlineData(1f, 0.4f)]
    public void An_exact_time_match_starts_from_the_one_wind_up_of_the_desired_delay(float delay, float offset)
    {
        Spawn();
        var vault = Definition("Vault", new EventContact(new Vector3(0f, 0f, 1.2f), 0f));
        (vault.MatchPosition, vault.PositionWeight) = (true, 1f);
        (vault.ExactTimeMatch, vault.DesiredDelay) = (true, delay);

        Glider.BeginEvent(vault);
        Assert.Equal(("Vault", offset), (Clip, MathF.Round(Glider.EventStartTimeOffset, 3)));
    }
}
