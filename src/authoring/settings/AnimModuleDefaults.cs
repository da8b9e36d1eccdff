/*
 * Holds plain mutable values without logic or checks; a new instance starts from the initialisers,
 * and switches without one start false.
 */
namespace Overvault.Authoring;

/// <summary>What editing tools give to a module's new animations.</summary>
public sealed class AnimModuleDefaults
{
    public bool IgnoreEdges;
    public bool Extrapolate = true;
    public bool FlattenTrajectory;
    public bool RuntimeSplicing;
    public EBlendSpaceType BlendSpaceType = EBlendSpaceType.ScatterX;
    public Vector2 ScatterSpacing = new(0.05f, 0.05f);
    public bool NormalizeBlendSpace = true;
    public Vector2 BlendSpaceMagnitude = Vector2.One;
    public Vector2 BlendSpaceSmoothing = new(0.25f, 0.25f);
    public int MinLoops = 1;
    public int MaxLoops = 2;
    /// <summary>
    /// Both tag fields start at zero, so no flag is set until one is assigned.
    /// </summary>
    public ETags RequireTags;
    public ETags FavourTags;
}
