namespace Overvault.Character;

/// <summary>A stage that reshapes a scheme's input vector. Each scheme works on copies of its own.</summary>
public abstract class OstelInputVectorPostProcessorBase : Asset
{
    public bool postProcessorActive = true;

    /// <summary>The switch as the chain last saw it.</summary>
    [NotStored]
    public bool wasPostProcessorActive;

    public abstract void PostProcessInputVector(OstelInputSchemeBase scheme, ref Vector3 inputVector);

    /// <summary>Runs when the chain first finds the stage active.</summary>
    public virtual void Activate(OstelInputSchemeBase scheme) { }

    public virtual void Deactivate(OstelInputSchemeBase scheme) { }

    internal void Run(OstelInputSchemeBase scheme, ref Vector3 inputVector)
    {
        if (postProcessorActive && !wasPostProcessorActive)
            Activate(scheme);
        else if (!postProcessorActive && wasPostProcessorActive)
            Deactivate(scheme);
        wasPostProcessorActive = postProcessorActive;
        if (postProcessorActive)
            PostProcessInputVector(scheme, ref inputVector);
    }
}
