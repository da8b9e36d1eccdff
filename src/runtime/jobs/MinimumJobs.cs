namespace Overvault.Runtime;

/// <summary>
/// What every minimum job works on. There are as many candidates as favours; the cost arrays may be longer. The winner's
/// index among the candidates goes into the one element of <paramref name="ChosenPoseId"/>.
/// </summary>
public readonly record struct MinimaInput(
    NativeArray<float> PoseCosts,
    NativeArray<float> TrajCosts,
    NativeArray<float> PoseFavour,
    NativeArray<int> ChosenPoseId
);

/// <summary>Scales the cost of candidates that carry the favour tags; a multiplier below 1 favours them.</summary>
public readonly record struct TagFavour(NativeArray<ETags> PoseFavourTags, ETags FavourTags, float FavourMultiplier);

/// <summary>Rules out the candidates of the current clip.</summary>
public readonly record struct ClipChange(NativeArray<int> PoseClipIds, int CurrentClipId);

public readonly struct FindMinima(MinimaInput input) : IJob
{
    public void Execute() => MinimumKernel.Choose(input, EFavourTagMethod.None, default);
}

public readonly struct FindMinima_EnforceClipChange(MinimaInput input, ClipChange change) : IJob
{
    public void Execute() => MinimumKernel.Choose(input, EFavourTagMethod.None, default, change);
}

public readonly struct FindMinima_FavourExclusive(MinimaInput input, TagFavour favour) : IJob
{
    public void Execute() => MinimumKernel.Choose(input, EFavourTagMethod.Exclusive, favour);
}

public readonly struct FindMinima_FavourExclusive_EnforceClipChange(
    MinimaInput input,
    TagFavour favour,
    ClipChange change
) : IJob
{
    public void Execute() => MinimumKernel.Choose(input, EFavourTagMethod.Exclusive, favour, change);
}

public readonly struct FindMinima_FavourInclusive(MinimaInput input, TagFavour favour) : IJob
{
    public void Execute() => MinimumKernel.Choose(input, EFavourTagMethod.Inclusive, favour);
}

public readonly struct FindMinima_FavourInclusive_EnforceClipChange(
    MinimaInput input,
    TagFavour favour,
    ClipChange change
) : IJob
{
    public void Execute() => MinimumKernel.Choose(input, EFavourTagMethod.Inclusive, favour, change);
}

public readonly struct FindMinima_FavourStacking(MinimaInput input, TagFavour favour) : IJob
{
    public void Execute() => MinimumKernel.Choose(input, EFavourTagMethod.Stacking, favour);
}

public readonly struct FindMinima_FavourStacking_EnforceClipChange(
    MinimaInput input,
    TagFavour favour,
    ClipChange change
) : IJob
{
    public void Execute() => MinimumKernel.Choose(input, EFavourTagMethod.Stacking, favour, change);
}
