/*
 * Gathers the environments' plans into one list, built once, in which a plan's position is its
 * index.
 */
using Overvault.Game.Levels.Construction;
using Overvault.Game.Levels.Rooftop;
using Overvault.Game.Levels.Shipyard;

namespace Overvault.Game.Levels;

public static class Sites
{
    /// <summary>By environment.</summary>
    public static IReadOnlyList<Site> All { get; } = [RooftopSite.Plan, ShipyardSite.Plan, ConstructionSite.Plan];
}
