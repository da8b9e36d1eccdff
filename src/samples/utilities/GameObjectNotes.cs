namespace Overvault.Samples;

/// <summary>Free text that is kept on an object.</summary>
public sealed class GameObjectNotes : Component
{
    public string Notes = "";
}
