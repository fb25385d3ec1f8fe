namespace Game.App;

/// <summary>The level button of the road: its hard and super-hard marks follow the next level's difficulty.</summary>
public sealed class StageSelectButtonController : Component
{
    public GameObject? HardLevelIndicator { get; set; }
    public GameObject? SuperHardLevelIndicator { get; set; }

    public void SetUpLevelDifficulty(LevelDifficulty levelDifficulty)
    {
        HardLevelIndicator?.SetActive(false);
        SuperHardLevelIndicator?.SetActive(false);
        if (levelDifficulty == LevelDifficulty.DIFFICULT)
            SuperHardLevelIndicator?.SetActive(true);
        else if (levelDifficulty == LevelDifficulty.MEDIUM)
            HardLevelIndicator?.SetActive(true);
    }
}
