/*
 * Keeps one stored list of event names and hands out that list itself, so callers' edits change
 * the asset.
 */
using System.Diagnostics.CodeAnalysis;

namespace Overvault.Authoring;

/// <summary>Event names that several databases can share.</summary>
[AssetMenu("Kesh/Core/Modules/KeshEventModule", "KeshEventModule")]
public sealed class EventNamingModule : Asset
{
    [Stored]
    [AllowNull]
    private List<string> m_eventNames = [];

    public List<string> EventNames => m_eventNames ??= [];
}
