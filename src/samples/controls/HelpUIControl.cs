using Overvault.Engine.Graphics;
using Overvault.Engine.Ui;
using Overvault.Runtime;

namespace Overvault.Samples;

/// <summary>Shows and hides the help with H, and lets one of several characters play at a time.</summary>
public sealed class HelpUIControl : Component
{
    public static readonly Colour ChosenColour = new(1f, 0.92156863f, 0.015686275f);

    public SceneObject[] m_objectsToHide = [];
    public KeshAnimator[] m_characters = [];

    /// <summary>One for each character.</summary>
    public Button[] m_profileButtons = [];
    public OrbitRig? m_freeLookCamera;

    /// <summary>Despite its name, the objects are shown while this is true.</summary>
    public bool m_uiHidden;

    /// <summary>An id that nobody has leaves nobody playing.</summary>
    public void SetActiveCharacter(int characterId)
    {
        for (int i = 0; i < m_characters.Length; i++)
        {
            // An animator on a model is switched together with the controller above it.
            bool chosen = i == characterId;
            m_characters[i].Transform.Root.Owner.SetActive(chosen);
            m_profileButtons.ElementAtOrDefault(i)?.Image?.Colour = chosen ? ChosenColour : Colour.White;
            if (chosen)
                m_freeLookCamera?.Target = m_characters[i].Transform;
        }
    }

    protected override void OnUpdate()
    {
        if (!World.Input.WentDown(Key.H))
            return;
        m_uiHidden = !m_uiHidden;
        foreach (var item in m_objectsToHide)
            item.SetActive(m_uiHidden);
    }
}
