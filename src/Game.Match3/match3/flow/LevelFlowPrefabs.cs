/*
 * Registers the templates of the level flow with the prefab registry and describes how the
 * end-of-level manager is put together. Register stores builder callbacks under the names the
 * settings use by default. The manager's builder gives each state its own child object, hands the
 * states their dialogs, prices and animation, and adds the state machine last.
 */
using Engine.Data;

namespace Match3;

/// <summary>The level flow's templates: the end-of-level manager with its state machine and one object per state with its dialog,
/// the end animation, the win-streak manager and the character beside the board.</summary>
public static class LevelFlowPrefabs
{
    public const string EndGameAnimationPrefab = "Match3/EndGameAnimation";

    /// <summary>A new player's first continue is free, once, unless the match-3 record says otherwise.</summary>
    public const int FreeContinuesPerPlayer = 1;

    public static void Register(PrefabRegistry prefabs)
    {
        // One template object serves both the fanfare and the out-of-moves state, so it is made
        // here and passed into the manager's builder.
        var animation = new Prefab(EndGameAnimationPrefab, root => root.AddComponent<EndGameAnimation>());
        prefabs.Register(animation);
        prefabs.Register(Match3GameSettings.DefaultEndGameManagerPrefab, root => BuildEndGameManager(root, animation));
        prefabs.Register(Match3GameSettings.DefaultWinStreakManagerPrefab,
            root => root.AddComponent<Match3WinStreakManager>(m => (m.Tray, m.ArcAmount) = (WinStreakTray.Create(root.Runtime, root.Transform), 1.5f)));
        prefabs.Register(LevelCharacterPrefab.Name, LevelCharacterPrefab.Build);
    }

    private static void BuildEndGameManager(GameObject root, Prefab animation)
    {
        var waitForRest = AddState<WaitForRestEndGameState>(root);
        AddState<FanfareEndGameState>(root).EndGameAnimationsPrefab = animation;
        AddState<ShowRewardEndGameState>(root);
        AddState<SpawnPowerupsEndGameState>(root);
        AddState<ExplodePowerupsEndGameState>(root);
        // This state comes from a factory that has to be registered as a singleton before the
        // manager is built.
        LevelComplete(root.Runtime).AddState(root);
        AddState<OutOfMovesEndGameState>(root).EndGameAnimations = animation;
        var offer = AddState<QVDShowContinueDialogEndGameState>(root);
        offer.BackupDialogPrefab = static runtime => RudAvorAdoruvContinue_Spine.WithStreakCrew(ContinueDialog.Create(runtime));
        offer.ContinueDatas = [new() { Cost = 900 }, new() { Cost = 1500 }, new() { Cost = 2500 }];
        offer.NumFreeCoinOffers = FreeContinuesPerPlayer;
        AddState<ShowShopEndGameState>(root);
        AddState<ShowTryAgainDialogEndGameState>(root).DialogPrefab = QVDTryAgainDialogController.Create;
        AddState<ShowOutOfLivesDialogEndGameState>(root).OutOfLivesDialogPrefab = QVDInGameOutOfLivesDialogController.Create;
        root.AddComponent<EndGameManager>();
        // Added after the state objects, because the machine is told to find its states when it
        // wakes.
        root.AddComponent<StateMachine>(m => m.Configure(null, waitForRest, findStatesInAwake: true));
    }

    private static ILevelCompleteFactory LevelComplete(Runtime runtime) => runtime.Singletons.Require<ILevelCompleteFactory>();

    /// <summary>
    /// Returns the new component so that the caller can set its fields; the child object is named
    /// after the state's type.
    /// </summary>
    private static T AddState<T>(GameObject root) where T : EndGameState, new() =>
        new GameObject(root.Runtime, typeof(T).Name, root.Transform).AddComponent<T>();
}
