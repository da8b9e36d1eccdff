namespace Overvault.Data;

/// <summary>When the favour multiplier scales a candidate's cost.</summary>
public enum EFavourTagMethod
{
    /// <summary>When it has all the favour tags; for an event, exactly those.</summary>
    Exclusive,

    /// <summary>When it has any of them.</summary>
    Inclusive,

    /// <summary>Once for each that it has.</summary>
    Stacking,
    None,
}
