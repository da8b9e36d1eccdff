/*
 * Runs the player through a wide gold trigger in a scene without a manager, and checks that this
 * logs one warning and pays no coins.
 */
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;

namespace Overvault.Game.Tests.Gameplay;

/// <summary>A level's volume placed in a scene that has no gameplay manager.</summary>
public sealed class StrayTriggerTests : PlayerTest
{
    [Fact]
    public void A_gold_piece_without_a_manager_says_so_once_on_the_way_in_and_out_and_pays_nothing()
    {
        // The box reaches from z 2.5 to 3.5, so a runner beyond z 5 has both entered and left it.
        var gold = World.Create("Gold", new Vector3(0f, 1f, 3f));
        gold.Add(new BoxCollider { Size = new Vector3(20f, 2f, 1f), IsTrigger = true });
        gold.Add(new CollectCoins());

        Steer(0f, 1f, 3f);
        Assert.True(Position.Z > 5f, "The runner never ran through the gold.");

        Assert.Single(Logged.Entries, entry => entry.Level >= LogLevel.Warning);
        Logged.Expect("PlayerTrigger: Gold was reached in a scene that has no gameplay manager. It does nothing.");
        Assert.Equal(0, World.CoinsOwned);
    }
}
