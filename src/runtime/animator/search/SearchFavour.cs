namespace Overvault.Runtime;

/// <summary>How a search leans towards some candidates: the one playing now, and those carrying favoured tags.</summary>
/// <param name="FavourCurrentPose">Whether an enforced search still favours the current pose; a normal one always does.</param>
/// <param name="CurrentPoseFavour">The multiplier of the current pose's costs.</param>
/// <param name="Tags">The favoured tags; none turns tag favour off.</param>
/// <param name="Method">How the favoured tags are weighed.</param>
/// <param name="Multiplier">The multiplier of a favoured candidate's cost.</param>
public readonly record struct SearchFavour(
    bool FavourCurrentPose,
    float CurrentPoseFavour,
    ETags Tags,
    EFavourTagMethod Method,
    float Multiplier
);
