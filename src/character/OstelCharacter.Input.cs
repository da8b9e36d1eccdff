namespace Overvault.Character;

// The input scheme, of which the character always uses a copy of its own.
public partial class OstelCharacter
{
    /// <summary>
    /// How the character receives motion and behaviour stimuli; left empty, it stays idle. Once it is initialised, use
    /// <see cref="SetInputScheme"/>.
    /// </summary>
    public OstelInputSchemeBase? inputScheme;

    /// <summary>Raised with true for the scheme installed at initialisation, and with false for every later one.</summary>
    public readonly Signal<bool> onInputSchemeChanged = new();

    private OstelInputSchemeBase? _installedScheme;

    /// <summary>Writing clears the generator's camera.</summary>
    public OstelInputSchemeBase? InputScheme
    {
        get => inputScheme;
        set => SetInputScheme(value);
    }

    /// <summary>Hands this frame's input to the trajectory generator.</summary>
    public void UpdateInput()
    {
        if (inputScheme is not null)
            keshTrajectoryGenerator.InputVector = inputScheme.GetUpdatedInputVector();
    }

    public void SetCameraTransform(Transform? camera) => keshTrajectoryGenerator?.m_camTransform = camera;

    /// <summary>Replaces the scheme by a copy of another. Before initialisation it only takes note of both.</summary>
    public void SetInputScheme(
        OstelInputSchemeBase? scheme,
        Transform? cameraTransform = null,
        bool destroyOldObject = true
    )
    {
        SetCameraTransform(cameraTransform);
        if (!isInitialized)
        {
            inputScheme = scheme;
            return;
        }
        var old = _installedScheme;
        InstallScheme(scheme);
        if (destroyOldObject)
            old?.Destroy();
        onInputSchemeChanged.Raise(false);
    }

    private void InstallScheme(OstelInputSchemeBase? scheme)
    {
        // A change of model installs the running scheme again, which forgets its target as it is deactivated.
        var copy = scheme?.CopyForUse();
        _installedScheme?.Deactivate();
        inputScheme = _installedScheme = copy;
        inputScheme?.Initialize(this, keshTrajectoryGenerator);
    }
}
