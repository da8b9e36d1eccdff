using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

/// <summary>Asks the store for its review form, once. A refusal is not worth telling the player about.</summary>
public sealed class ReviewManger : Component
{
    protected override void OnStart()
    {
        var store = World.Services.StoreReview;
        store.Request(
            (info, error) =>
            {
                if (error is null && info is not null)
                    store.Launch(info, completed: () => { });
            }
        );
    }
}
