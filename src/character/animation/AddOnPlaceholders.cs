namespace Overvault.Character;

/// <summary>Stands where a foot-placement add-on would be called. It never acts.</summary>
public class PavoFootPlacementWrapper
{
    public void EnableFootPlacement(float smoothTransitionTime) { }

    public void DisableFootPlacement(float smoothTransitionTime) { }
}

/// <summary>Stands where the stride-warping add-on's component would be. It never acts.</summary>
public class PavoGaitorBiped : Component
{
    public string PLACEHOLDER = "This is purely a placeholder, Gaitor Integration isn't installed.";

    public float Weight => 0f;

    public void EnableSmooth(float fadeRate) { }

    public void DisableSmooth(float fadeRate) { }
}

/// <summary>Stands where the stride-warping add-on would be called. It never acts.</summary>
public class PavoGaitorWrapper
{
    public SceneObject? objContainingGaitor;

    public bool Enabled => false;
    public float Weight => 0f;

    public void SetObjectContainingGaitor(SceneObject? container) { }

    public void EnableSmooth(float fadeRate) { }

    public void DisableSmooth(float fadeRate) { }
}
