namespace Common;

/// <summary>What the review prompt needs to know of the game: a good moment, the level and area reached, and whether to force it.</summary>
public abstract class AskForReviewGameDataInterface : Component
{
    public abstract bool ShouldAskForReview();

    public abstract int GetLevelIndex();

    public abstract int GetAreaIndex();

    public abstract bool ShouldForceReviewRequest();
}
