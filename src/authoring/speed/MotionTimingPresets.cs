namespace Overvault.Authoring;

/// <summary>What the value of a speed modification means.</summary>
public enum EMotionModType
{
    PlaybackSpeed,

    /// <summary>The seconds that the section should take.</summary>
    Duration,

    /// <summary>The metres a second at which the root should move.</summary>
    LinearSpeed,
}

/// <summary>A named speed modification.</summary>
public sealed class MotionPreset(string name, float timing, EMotionModType type)
{
    public string MotionName = name;
    public float MotionTiming = timing;
    public EMotionModType MotionType = type;

    private MotionPreset()
        : this("", 0f, default) { }
}

/// <summary>Speed modifications that the sections of many animations share, by index.</summary>
public sealed class MotionTimingPresets : Asset
{
    [Stored]
    private List<MotionPreset> m_defenitions = [];

    public void AddDefenition(string name, float timing, EMotionModType type) =>
        m_defenitions.Add(new MotionPreset(name, timing, type));

    public void RemoveDefenition(MotionPreset preset) => m_defenitions.Remove(preset);

    /// <summary>The first preset, which every new section refers to, cannot be removed this way.</summary>
    public void RemoveDefenition(int index)
    {
        if (index >= 1 && index < m_defenitions.Count)
            m_defenitions.RemoveAt(index);
    }

    public MotionPreset? GetDefenition(int index) => m_defenitions.ElementAtOrDefault(index);

    public MotionPreset? GetDefenition(string name) => m_defenitions.Find(preset => preset.MotionName == name);

    public string[] GetDefenitionNames() => [.. m_defenitions.Select(preset => preset.MotionName)];

    protected override void OnEnable() => m_defenitions ??= [];
}
