namespace Overvault.Authoring;

/// <summary>
/// The order of an animation's eight generic tracks. A position is also the track's id and its bit in
/// <see cref="EGenericTags"/>; names are only for display.
/// </summary>
public static class GenericTrack
{
    public const int LeftFoot = 0;
    public const int RightFoot = 1;
    public const int WarpPosition = 2;
    public const int WarpRotation = 3;
    public const int DisableMatching = 4;
    public const int PoseFavour = 5;
    public const int WarpTrajLat = 6;
    public const int WarpTrajLong = 7;
}
