/*
 * Holds foldout states, the last save directory and database, the timing presets and two clip
 * options, all kept on the asset between uses. The two methods are counterparts: one has the blend
 * spaces generate modified clips from these settings and a directory, the other has them scrap
 * what was generated. Both go through this asset's own blend spaces and do not visit its modules.
 */
namespace Overvault.Authoring;

// What the asset keeps for editing tools. None of it changes the database.
public sealed partial class KeshPreProcessData
{
    public bool m_generalFoldout = true;
    public bool m_trajectoryFoldout = true;
    public bool m_poseFoldout = true;
    public bool m_animationFoldout = true;
    public bool m_animModuleFoldout = true;
    public bool m_metaDataFoldout = true;
    public bool m_tagsFoldout;
    public bool m_favourTagsFoldout;
    public bool m_userTagsFoldout;
    public bool m_eventsFoldout;
    public bool m_motionTimingFoldout = true;
    public bool m_preProcessFoldout = true;

    [Stored]
    private string m_lastSaveDirectory = "";

    [Stored]
    private KeshAnimData? m_lastCreatedAnimData;

    [Stored]
    private MotionTimingPresets? m_motionTimingPresets;

    [Stored]
    private bool m_embedAnimClipsInAnimData = false;

    [Stored]
    private bool m_generateModifiedClipsOnPreProcess = false;

    public string LastSaveDirectory
    {
        get => m_lastSaveDirectory;
        set => m_lastSaveDirectory = value;
    }

    public KeshAnimData? LastSavedAnimData
    {
        get => m_lastCreatedAnimData;
        set => m_lastCreatedAnimData = value;
    }

    /// <summary>
    /// Sections timed with these presets refer to them by index, so assigning an asset with another
    /// order can change their speeds.
    /// </summary>
    public MotionTimingPresets? MotionTimingPresets
    {
        get => m_motionTimingPresets;
        set => m_motionTimingPresets = value;
    }

    public bool EmbedClips => m_embedAnimClipsInAnimData;
    public bool GenerateModifiedClips => m_generateModifiedClipsOnPreProcess;

    public void GenerateModifiedAnimations(string directory)
    {
        // OfType passes over null entries, so an empty slot does not stop the rest.
        foreach (var blendSpace in BlendSpaces.OfType<IKeshAnim>())
            blendSpace.GenerateModifiedAnimation(this, directory);
    }

    public void ScrapModifiedAnimations()
    {
        foreach (var blendSpace in BlendSpaces.OfType<IKeshAnim>())
            blendSpace.ScrapGeneratedClips();
    }
}
