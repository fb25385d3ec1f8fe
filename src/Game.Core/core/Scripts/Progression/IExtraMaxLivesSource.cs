namespace Common;

/// <summary>Raises the lives cap while events run; each one joins <see cref="ExtraMaxLivesSources"/>, whose sum the progression reads.</summary>
public interface IExtraMaxLivesSource
{
    int GetExtraMaxLives();
}
