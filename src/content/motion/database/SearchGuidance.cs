using Overvault.Authoring;
using Overvault.Data;

namespace Overvault.Content.Motion;

/// <summary>
/// Keeps the pose search on the loops. Every start, cut and change of gait ends in the same steady stride as the loop,
/// and left alone the search would hop from one such ending to the next, ten times a second.
/// </summary>
internal static class SearchGuidance
{
    // Factors on a pose's cost.
    private const float LoopFavour = 0.75f,
        ArcFavour = 0.85f,
        EndingFavour = 2.5f;

    // The share of a change of stick after which little is left of it.
    private const float EndingShare = 0.66f;

    // Seconds before its end at which a clip must be left: it stands still after that, and needs the time to fade out.
    private const float RunOut = 0.3f;

    public static void GuideSearch(this KeshAnimationClipComposite composite, Route route)
    {
        var (favour, length) = (composite.PoseFavourTrack!, composite.AnimLength);
        if (route.IsSteady)
        {
            favour.AddTag(0f, length, route.TurnRate == 0f ? LoopFavour : ArcFavour);
            return;
        }
        favour.AddTag(route.ChangeAt + EndingShare * route.Duration, length, EndingFavour);
        composite.AddTag(ETags.DoNotUse, length - RunOut, length);
    }
}
