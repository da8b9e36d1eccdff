/*
 * Checks the tracks that hold time ranges on a clip, the event markers and the timeline drawing.
 * Ranges are kept as start and end pairs, and a FloatTagTrack has a parallel list with one value
 * for each range, so edits must keep the two lists aligned. The tests build small tracks, edit
 * them and compare the ranges, values or drawn boxes that remain.
 */
using System.Drawing;

namespace Overvault.Authoring.Tests;

public sealed class TrackTests : AuthoringTest
{
    /// <summary>
    /// A point past the end gives the last 0.05 s of a 1 s clip, but the last half of a clip of
    /// only 0.06 s. A point before the start gives a range from 0 to 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 10f, 0.95f, 1f)]
    [InlineData(1f, -3f, 0f, 0.25f)]
    [InlineData(0.06f, 1f, 0.03f, 0.06f)]
    public void A_range_added_at_a_point_stays_on_the_clip(float length, float point, float start, float end)
    {
        var track = new TagTrack(ETags.Tag1, length);

        track.AddTag(point);

        AssertNear([start, end], [track.GetTag(0).X, track.GetTag(0).Y]);
    }

    [Fact]
    public void Removing_spares_ranges_that_only_touch_and_keeps_values_with_their_ranges()
    {
        // At 0.5 s the ranges with values 2 and 4 are cut through and go, while the one with value
        // 1 merely starts there and stays.
        Assert.Equal([1f, 3f], After(track => track.RemoveTags(0.5f)));
        Assert.Equal([1f, 2f, 3f, 4f], After(track => track.RemoveTags(2.5f)));
        Assert.Equal([4f], After(track => track.RemoveTags(-1f, 5f)));
        Assert.Equal([1f, 3f, 4f], After(track => track.OnDeleteTag(1)));
        // Nothing is selected, so nothing may be deleted.
        Assert.Equal([1f, 2f, 3f, 4f], After(track => track.DeleteSelectedTag()));
        Assert.Empty(After(track => track.RemoveAllTags()));

        static List<float> After(Action<FloatTagTrack> edit)
        {
            var track = new FloatTagTrack(0, "Favour", 2f, 1f);
            track.AddTag(0.5f, 1f);
            track.AddTag(0.4f, 1f, 2f);
            track.AddTag(1.2f, 1.5f, 3f);
            track.AddTag(0f, 2f, 4f);
            edit(track);
            Assert.Equal(track.TagCount, track.Values.Count);
            return track.Values;
        }
    }

    [Fact]
    public void Verifying_pulls_ranges_onto_the_clip_and_pads_values_with_zeros()
    {
        var track = new FloatTagTrack(0, "Favour", 2f, defaultValue: 7f);
        track.AddTag(1.5f, 2f);
        // These ranges bypass AddTag and so have no values. The first is also back to front, and
        // the second starts before the clip.
        track.TagPositions.AddRange([new(0.5f, 0.2f), new(-1f, 0.1f)]);

        track.VerifyData(Stride(0f));

        // A start that lies past its end, or past the 1 s clip, is set 0.01 s before the end. The
        // negative start is left as it is.
        AssertNear(
            [0.99f, 1f, 0.19f, 0.2f, -1f, 0.1f],
            track.TagPositions.SelectMany(range => new[] { range.X, range.Y })
        );
        Assert.Equal([7f, 0f, 0f], track.Values);
        Assert.Equal((7f, 0f), (track.GetTagValue(0f), track.GetTagValue(0.05f)));
    }

    [Fact]
    public void The_two_kinds_of_track_differ_just_past_a_ranges_end()
    {
        var (tags, generic) = (new TagTrack(ETags.Tag1, 2f), new TagTrackBase(0, "User", 2f));
        tags.AddTag(0.5f, 1f);
        generic.AddTag(0.5f, 1f);

        // A TagTrack allows a little time past the end when asked whether a time is tagged, but
        // not when asked for the range's index; the base track allows it there too.
        Assert.Equal((true, false), (tags.IsTimeTagged(1.00005f), tags.IsTimeTagged(1.0002f)));
        Assert.Equal((-1, 0), (tags.GetTagId(1.00005f), generic.GetTagId(1.00005f)));
    }

    /// <summary>
    /// A known name corrects a stale id, and a nameless marker takes its name from an id within the
    /// list. Failing both, the id becomes -1, and only an unknown name is logged.
    /// </summary>
    [Theory]
    [InlineData("Vault", 7, "Vault", 1)]
    [InlineData(null, 1, "Vault", 1)]
    [InlineData("", 7, "", -1)]
    [InlineData("Gone", 0, "", -1)]
    public void A_markers_name_decides_its_id_unless_it_has_none(string? name, int id, string newName, int newId)
    {
        var marker = new EventMarker(id, 1f, null, null, 0f, 0f, 0f) { EventName = name };

        marker.Validate(["Jump", "Vault"]);

        Assert.Equal((newName, newId), (marker.EventName, marker.EventId));
        Assert.Equal(name == "Gone", Logged.Entries.Count > 0);
    }

    [Fact]
    public void A_value_is_boxed_only_where_its_range_has_room()
    {
        var (track, painter) = (new FloatTagTrack(0, "Favour", 1f, 0.5f), new Painter());

        track.DrawOnTagData(0, new RectangleF(100f, 50f, 33f, 20f), painter);
        track.DrawOnTagData(0, new RectangleF(100f, 50f, 54f, 20f), painter);

        // The label "0.5" measures 30 and its box 34, so a range 33 wide gets none. In one 54 wide
        // the box is centred, at 100 + (54 - 34) / 2 = 110.
        Assert.Equal([new RectangleF(110f, 44f, 34f, 18f)], painter);
    }

    [Fact]
    public void A_plain_background_is_filled_row_by_row()
    {
        var red = new Colour(1f, 0f, 0f);
        Assert.Equal(
            new[,]
            {
                { red, red, red },
                { red, red, red },
            },
            FloatTagTrack.MakeTex(3, 2, red)
        );
    }

    /// <summary>
    /// Being a list itself, the painter can be compared directly with the boxes expected of it.
    /// </summary>
    private sealed class Painter : List<RectangleF>, ITimelinePainter
    {
        public float MeasureLabel(string text) => 10f * text.Length;

        public void DrawBox(RectangleF box) => Add(box);
    }
}
