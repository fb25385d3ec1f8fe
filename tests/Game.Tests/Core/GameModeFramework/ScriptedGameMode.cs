/*
 * Lets tests read from a list which calls a game mode received, and in which order. Loading and
 * shutdown write a line and then yield, so each step takes one frame and the sequence ends on the
 * frame after its last line: with LoadSteps at 3, "start" comes on the fourth frame.
 */
using System.Collections;

namespace Game.Tests.core.GameModeFramework;

/// <summary>A game mode that records its calls, with load and shutdown sequences of a set number of steps.</summary>
public sealed class ScriptedGameMode : GameModeInterface
{
    public List<string> Log { get; set; } = [];
    public string ModeName { get; set; } = "Match3";
    public int LoadSteps { get; set; } = 3;
    public int ShutdownSteps { get; set; } = 2;

    public override string GetGameName() => ModeName;

    public override void AwakenMode() => Log.Add("awaken");

    public override IEnumerator LoadAndInitialize()
    {
        for (var i = 1; i <= LoadSteps; i++)
        {
            Log.Add("load " + i);
            yield return null;
        }
    }

    public override void StartMode() => Log.Add("start");

    public override void UpdateMode(float deltaTime) => Log.Add("update");

    public override IEnumerator ShutdownAndUnload()
    {
        for (var i = 1; i <= ShutdownSteps; i++)
        {
            Log.Add("shutdown " + i);
            yield return null;
        }
    }

    public override void FixedUpdateMode(float deltaTime) => Log.Add("fixed");

    public override GameModeCompletionData GetGameData() => new();

    /// <summary>
    /// The forceWin argument has no effect here: ending the game is a quit to the menu, which leads
    /// to the shutdown sequence.
    /// </summary>
    public override void EndGame(bool forceWin) => RequestQuitToMenu();

    public override void AddMovesRemaining(int moves) => Log.Add("moves " + moves);

    public override void ReloadGame() => SendLevelRetryAnalytics();
}
