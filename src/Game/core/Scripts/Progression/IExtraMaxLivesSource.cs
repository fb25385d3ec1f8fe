namespace Common;

/// <summary>Raises the lives cap while events run; the event manager registers itself as one.</summary>
public interface IExtraMaxLivesSource
{
    int GetExtraMaxLives();
}
