using System.Diagnostics.CodeAnalysis;

namespace Overvault.Engine.Scenes;

/// <summary>Something that references can outlive.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

/// <summary>Treats a destroyed thing as absent, whatever type the reference to it has.</summary>
public static class Presence
{
    public static bool IsPresent([NotNullWhen(true)] this object? thing) =>
        thing is not (null or IDestructible { IsDestroyed: true });

    public static T? IfPresent<T>(this T? thing)
        where T : class => thing.IsPresent() ? thing : null;
}
