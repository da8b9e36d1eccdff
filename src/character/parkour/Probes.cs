namespace Overvault.Character;

/// <summary>The sizes of the casts with which obstacles are examined: metres, or shares where the name says so.</summary>
internal static class Probes
{
    public const float KneeRadius = 0.2f;
    public const float ChestRadius = 0.1f;
    public const float ChestHeightShare = 0.7f;

    /// <summary>Of the casts at head height, down onto a top, and for the limbs' targets.</summary>
    public const float Radius = 0.15f;

    /// <summary>A low move needs its headroom a little farther ahead than its obstacle.</summary>
    public const float HeadReachShare = 1.25f;

    /// <summary>How far behind the face a top is looked for.</summary>
    public const float TopInset = 0.15f;

    /// <summary>A low top is looked for from this far above the head.</summary>
    public const float AboveHead = 0.2f;

    /// <summary>A high top is looked for from this multiple of the character's reach.</summary>
    public const float AboveReachShare = 1.5f;

    public const float DownwardShare = 0.8f;

    /// <summary>A top is clear if nothing stands on it at this height.</summary>
    public const float OverTop = 0.3f;
}
