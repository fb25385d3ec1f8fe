using Newtonsoft.Json.Linq;

namespace App.Tests.Support;

/// <summary>The player's progress as "Progression.json" holds it on disk (what a killed game leaves), a missing value read as the
/// store's default.</summary>
public sealed record SavedProgress(int LevelsWon, int Stars, int Coins, int Lives, int? CoinsDue)
{
    /// <summary>Read once the saves handed to the file writers are written.</summary>
    public static SavedProgress Read(HeadlessGame game)
    {
        Assert.True(game.Runtime.Writes.WaitForAll(Engine.Storage.AwaitedWrites.Bound), "the saves are written");
        var saved = JObject.Parse(File.ReadAllText(Path.Combine(game.DataFolder, PropertyBasedProgressionHandler.PROGRESSION_SAVE_FILE_NAME)));
        var defaults = ProgressionHandler.Existing!;
        return new SavedProgress(saved.Value<int?>("Match3LevelsCompleted") ?? 0, saved.Value<int?>(StatDescriptions.NUM_STARS) ?? defaults.StartingStars,
            saved.Value<int?>(StatDescriptions.NUM_COINS) ?? defaults.StartingCoins, saved.Value<int?>(StatDescriptions.NUM_LIVES) ?? defaults.MaxLives,
            saved.Value<int?>("LevelCoinsDue"));
    }
}
