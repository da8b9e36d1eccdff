/*
 * Supplies the flag list that the base track reaches through Values.
 */
namespace Overvault.Authoring;

/// <summary>A track with a flag for each range.</summary>
public sealed class BoolTagTrack : ValueTagTrack<bool>
{
    [Stored]
    private List<bool>? m_values = [];

    public BoolTagTrack(int id, string? name, float clipLength)
        : base(id, name, clipLength) { }

    public BoolTagTrack(BoolTagTrack track)
        : base(track) { }

    private BoolTagTrack() { }

    /// <summary>
    /// A null list is replaced in the field, so flags added through the result are kept.
    /// </summary>
    public override List<bool> Values => m_values ??= [];
}
