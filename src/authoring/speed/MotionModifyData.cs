namespace Overvault.Authoring;

/// <summary>Divides an animation's target clip into consecutive sections, each with a speed of its own.</summary>
public sealed class MotionModifyData
{
    /// <summary>In order of time.</summary>
    public List<MotionSection> MotionSections = [];

    private IKeshAnim? m_targetKeshAnim;

    public MotionModifyData() { }

    public MotionModifyData(MotionModifyData source, IKeshAnim? targetAnimation)
    {
        m_targetKeshAnim = targetAnimation;
        MotionSections = source.MotionSections.ConvertAll(section => new MotionSection(section));
    }

    /// <summary>Adds one section over the whole clip if there is none yet, and says whether it did.</summary>
    public bool PrepareSections(IKeshAnim? animation)
    {
        MotionSections ??= [];
        if (MotionSections.Count > 0 || animation?.TargetClip is not { } clip)
            return false;

        MotionSections.Add(new MotionSection { EndTime = clip.Length });
        return true;
    }

    /// <summary>Starts over with one section.</summary>
    public void NewClipSet()
    {
        MotionSections?.Clear();
        PrepareSections(m_targetKeshAnim);
    }

    /// <summary>Drops the sections that start after the clip, and ends the last one with it.</summary>
    public void VerifyData()
    {
        if (m_targetKeshAnim?.TargetClip is not { } clip || MotionSections.Count == 0)
            return;

        for (int i = MotionSections.Count - 1; i > 0; i--)
        {
            if (MotionSections[i - 1].EndTime > clip.Length)
                MotionSections.RemoveAt(i);
        }
        MotionSections[0].EndTime = MathF.Min(MotionSections[0].EndTime, clip.Length);
        MotionSections[^1].EndTime = clip.Length;
    }

    /// <summary>Splits the section that holds the time into two with the same settings.</summary>
    public void AddPOI(float time)
    {
        int index = MotionSections.FindIndex(section => section.EndTime > time);
        if (index < 0)
            return;

        MotionSections.Insert(index, new MotionSection(index, MotionSections[index], time));
        for (int i = index + 1; i < MotionSections.Count; i++)
            MotionSections[i].MotionSectionId = i;
    }

    /// <summary>The playback speed strictly inside a section; 1 on a boundary or outside them all.</summary>
    public float GetSectionSpeedAtTime(float time, MotionTimingPresets? presets)
    {
        float start = 0f;
        foreach (var section in MotionSections)
        {
            if (start < time && time < section.EndTime)
                return 1f / section.GetSpeedMod(start, presets, m_targetKeshAnim);
            start = section.EndTime;
        }
        return 1f;
    }

    /// <summary>The owner is not stored, so it makes itself known after loading.</summary>
    internal void BindTo(IKeshAnim owner) => m_targetKeshAnim = owner;
}
