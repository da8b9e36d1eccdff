using Overvault.Authoring;

namespace Overvault.Runtime;

/// <summary>
/// Assembles a motion-matching character from modules and a bare model each time it is enabled, and then disables itself.
/// Its object, which must have a capsule mover, becomes the character's root. Failures are logged, never thrown.
/// </summary>
public partial class RuntimeKeshConstructor : Component
{
    protected KeshPreProcessData? m_preProcessData;
    protected VozedeRuvazConfigModule? m_configModule;
    protected TagNamingModule? m_tagNamingModule;
    protected EventNamingModule? m_eventNamingModule;
    protected CalibrationModule? m_calibrationModule;
    protected List<AnimationModule> m_animationModules = [];
    protected TrajectoryGeneratorModule? m_trajGenModule;
    protected KeshAnimData? m_animData;
    protected Template? m_characterModel;
    protected bool m_runtimePreProcess;

    /// <summary>The settings that receive the modules; made when missing.</summary>
    public KeshPreProcessData? PreProcessData
    {
        get => m_preProcessData;
        set => m_preProcessData = value;
    }

    public VozedeRuvazConfigModule? ConfigModule
    {
        get => m_configModule;
        set => m_configModule = value;
    }

    public TagNamingModule? TagNamingModule
    {
        get => m_tagNamingModule;
        set => m_tagNamingModule = value;
    }

    public EventNamingModule? EventNamingModule
    {
        get => m_eventNamingModule;
        set => m_eventNamingModule = value;
    }

    public CalibrationModule? CalibrationModule
    {
        get => m_calibrationModule;
        set => m_calibrationModule = value;
    }

    public List<AnimationModule> AnimationModules => m_animationModules;

    public TrajectoryGeneratorModule? TrajectoryModule
    {
        get => m_trajGenModule;
        set => m_trajGenModule = value;
    }

    /// <summary>The database that the character plays.</summary>
    public KeshAnimData? AnimData
    {
        get => m_animData;
        set => m_animData = value;
    }

    /// <summary>A model with an animator on or below its root.</summary>
    public Template? CharacterModel
    {
        get => m_characterModel;
        set => m_characterModel = value;
    }

    /// <summary>Whether <see cref="AnimData"/> is replaced by a database made from the modules.</summary>
    public bool RuntimePreProcess
    {
        get => m_runtimePreProcess;
        set => m_runtimePreProcess = value;
    }

    /// <summary>Where a subclass may make the model. Tells whether there is one.</summary>
    protected virtual bool GenerateCharacterModel() => m_characterModel is not null;

    protected override void OnEnable()
    {
        if (!GenerateCharacterModel())
            Log.Error("RuntimeKeshConstructor [OnEnable] - Failed to setup character correctly", this);

        var settings = FillSettings();
        if (m_runtimePreProcess && (m_animData = settings.PreProcessAnimationDataRuntime()) is null)
            Log.Error("RuntimeKeshConstructor [OnEnable] - Failed to pre-process Kesh animation data.", this);
        else if (!SetupCharacter())
            Log.Error("RuntimeKeshConstructor [OnEnable] - Failed to setup character correctly.", this);
        Enabled = false;
    }

    private KeshPreProcessData FillSettings()
    {
        var settings = m_preProcessData ??= Asset.Create<KeshPreProcessData>();
        settings.OverrideConfigModule = m_configModule ?? settings.OverrideConfigModule;
        settings.OverrideTagModule = m_tagNamingModule ?? settings.OverrideTagModule;
        settings.OverrideEventModule = m_eventNamingModule ?? settings.OverrideEventModule;
        if (m_characterModel is not null)
        {
            settings.Prefab = m_characterModel;
            m_configModule?.Prefab = m_characterModel;
        }
        if (m_animationModules.Count > 0)
            settings.AddAnimationModules(m_animationModules);
        return settings;
    }
}
