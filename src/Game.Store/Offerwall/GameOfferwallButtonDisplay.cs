namespace Common;

/// <summary>The game's offerwall button: only past the wall's level minimum and outside a match-3 level.</summary>
public sealed class GameOfferwallButtonDisplay : OstraWallDisplayButton
{
    public override bool CanShowButton()
    {
        var minimum = OstraWall.GetMinLevelForDisplay();
        if (minimum >= 0 && (ProgressionHandler.Existing?.GetLevelsCompleted(GameScenes.Match3Scene) ?? 0) < minimum)
            return false;
        return LoadingManager.Instance is not { IsGameModeSceneActive: true };
    }
}
