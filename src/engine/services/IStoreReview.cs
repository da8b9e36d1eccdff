namespace Overvault.Engine.Services;

/// <summary>The store's permission to ask for one review.</summary>
public sealed class ReviewInfo;

public interface IStoreReview
{
    void Request(Action<ReviewInfo?, ServiceError?> completed);

    void Launch(ReviewInfo info, Action completed);
}
