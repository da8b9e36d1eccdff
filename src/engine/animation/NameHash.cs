namespace Overvault.Engine.Animation;

/// <summary>Turns a name into a number that is the same in every run (32-bit FNV-1a).</summary>
public static class NameHash
{
    private const uint Basis = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(string name)
    {
        uint hash = Basis;
        foreach (char letter in name)
            hash = (hash ^ letter) * Prime;
        return (int)hash;
    }
}
