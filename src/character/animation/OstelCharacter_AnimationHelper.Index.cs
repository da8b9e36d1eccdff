using Overvault.Authoring;

namespace Overvault.Character;

// Finding layers and clips by name. What is called a hash here is a place in a list, and -1 when there is none.
public partial class OstelCharacter_AnimationHelper
{
    private readonly Dictionary<string, int> layerHashMap = [];
    private readonly Dictionary<int, BlendSpaceLayerInfo> eventLayerHashMap = [];

    /// <summary>Lists every blend space of every blend-space layer that the character has now.</summary>
    public void InitializeBlendspaceLayers()
    {
        layerHashMap.Clear();
        eventLayerHashMap.Clear();
        foreach (var layer in character.Owner.FindAllBelow<KeshBlendSpaceLayers>())
        {
            foreach (var blendSpace in layer.BlendSpaces)
            {
                int index = layerHashMap[blendSpace.BlendSpaceName] = eventLayerHashMap.Count;
                (eventLayerHashMap[index] = new BlendSpaceLayerInfo()).Initialize(
                    layer,
                    blendSpace,
                    blendSpace.Clips.Count
                );
            }
        }
    }

    public int AnimationLayerNameToHash(string layerName) => layerHashMap.GetValueOrDefault(layerName, -1);

    public int AnimationNameToHash(string layerName, string animName) =>
        AnimationNameToHash(AnimationLayerNameToHash(layerName), animName);

    /// <summary>Takes the name of a clip, or its animation name in an event layer.</summary>
    public int AnimationNameToHash(int layerIndex, string animName) =>
        GetAnimationEventLayerFromHash(layerIndex)?.animationHashMap.GetValueOrDefault(animName, -1) ?? -1;

    public BlendSpaceLayerInfo? GetAnimationEventLayerFromHash(int layerIndex) =>
        eventLayerHashMap.GetValueOrDefault(layerIndex);

    /// <summary>One clip of a layer. Its duration is in seconds.</summary>
    public record AnimationEventLayerInfo(KeshBlendSpace blendSpace, float animDuration, string animName);

    /// <summary>One blend space, with the component that plays it.</summary>
    public class BlendSpaceLayerInfo
    {
        public readonly Dictionary<string, int> animationHashMap = [];
        public AnimationEventLayerInfo[] animationInfos = [];
        public KeshBlendSpaceLayers bslayer = null!;
        public bool blendSpaceActive;

        public void Initialize(KeshBlendSpaceLayers layer, KeshBlendSpace blendSpace, int numAnimations)
        {
            (bslayer, blendSpaceActive) = (layer, false);
            if (numAnimations == 0)
            {
                Log.Warning($"Lumo: BlendSpace( {blendSpace.BlendSpaceName} ) contains no animations", layer);
                return;
            }
            Log.Info($"BlendSpace type = {blendSpace.GetType().Name}", layer);
            animationInfos = new AnimationEventLayerInfo[numAnimations];
            for (int i = 0; i < numAnimations; i++)
            {
                var clip = blendSpace.Clips[i];
                string name = (blendSpace as PavoAnimationEventLayer)?.GetAnimNameFromClipName(clip.Name) ?? clip.Name;
                animationHashMap[clip.Name] = animationHashMap[name] = i;
                animationInfos[i] = new AnimationEventLayerInfo(blendSpace, clip.Length, name);
            }
        }
    }
}
