using Overvault.Authoring;

namespace Overvault.Character;

/// <summary>
/// Named clips that play over the matched animation without being in the database. They sit on a 10 × 10 grid of a blend
/// space, so that standing on one's place plays that one alone.
/// </summary>
[AssetMenu("Quarrow/Pavo Animation Event Layer", "PavoAnimationEventLayer")]
public class PavoAnimationEventLayer : KeshBlendSpace
{
    public const int numRows = 10;
    public const int numCols = 10;
    public const float rowStep = 1f / numRows;
    public const float colStep = 1f / numCols;

    private const int MaxTransitionBlends = 8;

    public AvatarMask? avatarMask;

    /// <summary>One animation name for each clip.</summary>
    public List<string> animEventInfos = [];
    public bool m_additive;
    public bool m_applyFootIk;

    public static Vector2 GetPositionByIndex(int index) =>
        new(Scalar.Clamp01(index % numCols * colStep), Scalar.Clamp01(index / numCols * rowStep));

    /// <summary>Puts a clip on the next free place.</summary>
    public void AddAnimation(string animName, AnimationClip clip)
    {
        AddClip(clip, GetPositionByIndex(Clips.Count));
        animEventInfos.Add(animName);
    }

    /// <summary>The animation's place in the list, or -1.</summary>
    public int AnimationNameToHash(string animName) => animEventInfos.IndexOf(animName);

    public string? GetAnimNameFromClipName(string clipName) =>
        animEventInfos.ElementAtOrDefault(Clips.FindIndex(clip => clip.Name == clipName));

    /// <summary>Gives the character a layer for these clips. It plays only if it is there before the animator starts.</summary>
    public bool AddToCharacter(OstelCharacter character)
    {
        var present = character.Owner.FindAllBelow<KeshBlendSpaceLayers>().SelectMany(layer => layer.BlendSpaces);
        if (present.Any(space => space.BlendSpaceName == BlendSpaceName))
        {
            Log.Info(
                "Can't add Pavo Animation Event Layer, as a blend space layer already exists with same name",
                this
            );
            return false;
        }
        if ((character.keshAnimator ?? character.Rig.Animator) is not { } animator)
            return false;
        Log.Info("Adding new Blend Space Layers", this);
        animator.Owner.Add(
            new KeshBlendSpaceLayers
            {
                BlendSpaces = [this],
                Mask = avatarMask,
                MaxTransitionBlends = MaxTransitionBlends,
                Additive = m_additive,
                ApplyFootIk = m_applyFootIk,
            }
        );
        return true;
    }
}
