using App.Hosting;
using App.Tests.Support;
using Engine.UI;

namespace App.Tests.EndToEnd;

/// <summary>Steps a headless game through the main menu: waits for a visit's update sequence to end, and reads the HUD and the level on the Play button.</summary>
public static class MenuVisit
{
    private const string SequenceEnd = "[MetaController] Update state is CLEANUP";

    /// <summary>Drags the home page's call-to-action list, as a player would, until <paramref name="button"/> lies inside the list's
    /// area (it may hang below it when the columns are long); answers the button for the tap.</summary>
    public static T ShowCta<T>(HeadlessGame game, T button) where T : Component
    {
        var area = AllMainMenuCTAs.Instance!.ScrolledList!.ParentRect!;
        for (var drag = 0; drag < 8 && !Inside(button.GetComponent<RectTransform>()!, area.CanvasRect); drag++)
        {
            var (at, centre) = (HeadlessGame.ScreenPoint(button), HeadlessGame.ScreenPoint(area));
            var by = at.Y > centre.Y ? -120 : 120;
            game.Swipe(new System.Numerics.Vector2(at.X, centre.Y), new System.Numerics.Vector2(at.X, centre.Y + by));
            game.Step(20);
        }
        return button;
    }

    private static bool Inside(RectTransform control, System.Drawing.RectangleF area)
    {
        var c = control.CanvasRect;
        return c.Top >= area.Top - 1 && c.Bottom <= area.Bottom + 1;
    }

    /// <summary>Waits until the main menu is showing and the visit's update sequence (the <paramref name="visit"/>-th of this run) has ended;
    /// a main-menu tutorial on the way is played through unless <paramref name="playTutorials"/> is off.</summary>
    public static MainMenuScene Settle(HeadlessGame game, int visit, Action? eachFrame = null, bool playTutorials = true)
    {
        game.StepUntil(() =>
        {
            eachFrame?.Invoke();
            if (playTutorials && game.Input.IsIdle && LoadingManager.Instance is { IsMainMenuSceneActive: true })
                App.Hosting.TutorialBot.TryQueueStep(game.Input);
            return LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible
                && Count(game.Log, SequenceEnd) >= visit && MainMenuMetaController.Instance is { CurrentState: UIUpdateState.NONE };
        }, $"main-menu visit {visit} settles");
        game.Step(2);
        return game.Find<MainMenuScene>()!;
    }

    /// <summary>Settles a visit after a won level, noting the level's coin reward and each value the coin counter showed.</summary>
    public static (MainMenuScene Menu, int Reward, List<int> ShownCoins) SettleWatchingCoins(HeadlessGame game, int visit)
    {
        var reward = -1;
        var shownCoins = new List<int>();
        var menu = Settle(game, visit, () =>
        {
            if (MainMenuMetaController.Instance is not { CurrentState: >= UIUpdateState.STARS } || game.Find<MainMenuScene>() is not { } shown)
                return;
            if (reward < 0 && InGameStats.Instance!.StatsCache.Get(Common.StatDescriptions.NUM_COINS, 0) is var won and > 0)
                reward = won;
            if (shownCoins.Count == 0 || shownCoins[^1] != Coins(shown))
                shownCoins.Add(Coins(shown));
        });
        return (menu, reward, shownCoins);
    }

    /// <summary>Gives the popup queue two seconds, claims the daily gift when it popped up and waits until its coins have landed;
    /// answers whether it was there.</summary>
    public static bool ClaimGiftIfShown(HeadlessGame game, MainMenuScene menu)
    {
        for (var frame = 0; frame < 120 && menu.GiftDialog is not { IsDialogShowing: true }; frame++)
            game.Step();
        if (menu.GiftDialog is not { IsDialogShowing: true } gift)
            return false;
        game.Step(30);
        game.Tap(gift.ClaimButton!);
        var total = ProgressionHandler.Existing!.GetNumCoins();
        game.StepUntil(() => Coins(menu) == total && !gift.IsDialogShowing, "the gift's coins land on the counter");
        return true;
    }

    /// <summary>Closes the welcome bundle a player past level 12 is offered at their first menu, when it pops up.</summary>
    public static bool CloseInitialOfferIfShown(HeadlessGame game)
    {
        for (var frame = 0; frame < 120 && game.Find<InitialOfferPromoDialogController>() is not { IsReadyForInput: true }; frame++)
            game.Step();
        if (game.Find<InitialOfferPromoDialogController>() is not { IsReadyForInput: true } offer)
            return false;
        game.Tap(offer.CloseButton!);
        game.StepUntil(() => !offer.IsAlive() || !offer.IsDialogShowing, "the welcome bundle closes");
        return true;
    }

    /// <summary>Makes the player one who has won <paramref name="levels"/> levels: the first level's tutorial and, unless told
    /// otherwise, the challenge start narrative are behind them.</summary>
    public static void AsPlayerWithLevelsWon(int levels, bool narrativePlayed = true)
    {
        var progression = ProgressionHandler.Existing!;
        progression.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
        progression.SetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE, levels);
        if (narrativePlayed)
            Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
    }

    /// <summary>Taps Play and answers what may stand before the level: the store's rating sheet (rated), the level-start dialog (its
    /// Play), an ad (its close button, once it may close) and the no-ads offer (declined); Play is tapped again when a sheet that
    /// popped up over the menu took the first tap. When the stars in hand finish the look, its button stands in for Play: the look
    /// is finished first (<see cref="Challenges.ChallengeScreen.FinishLook"/>). Returns once the level's game mode exists, or once
    /// <paramref name="until"/> holds when given.</summary>
    public static void EnterLevel(HeadlessGame game, MainMenuScene menu, Func<bool>? until = null)
    {
        if (ChallengeBot.IsCompleteButtonShowing(out _))
            menu = Challenges.ChallengeScreen.FinishLook(game);
        var idleFrames = 30;
        game.StepUntil(() =>
        {
            if (until?.Invoke() ?? Match3.GameModeMatch3.Instance is not null)
                return true;
            if (!game.Input.IsIdle)
                return false;
            if (RatingSheet(game) is { IsReadyForInput: true, ConfirmButton: { } rate })
                game.Input.Tap(HeadlessGame.ScreenPoint(rate));
            else if (menu.IsAlive() && LevelStartFlow.For(menu).Dialog is { IsReadyForInput: true, PlayButton: { } play })
                game.Input.Tap(HeadlessGame.ScreenPoint(play));
            else if (GameBot.AnswerAdScreens(game.Input))
                idleFrames = 0;
            else if (menu.IsAlive() && LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && NavigationStack.Instance is not { Count: > 0 }
                && ++idleFrames > 30)
            {
                idleFrames = 0;
                game.Input.Tap(HeadlessGame.ScreenPoint(menu.PlayButton!));
            }
            return false;
        }, "the level opens past its level start and any sheet, ad or offer");
    }

    /// <summary>The store's rating sheet, which the review prompt may pop up over the menu.</summary>
    public static MessageDialogController? RatingSheet(HeadlessGame game) =>
        game.Runtime.Scenes.LoadedScenes.Append(game.Runtime.Scenes.SurvivorScene).SelectMany(static scene => scene.RootObjects)
            .SelectMany(static root => root.GetComponentsInChildren<MessageDialogController>()).FirstOrDefault(static d => d.GameObject.Name == "StoreReviewSheet");

    public static int Coins(MainMenuScene menu) => menu.GetComponentInChildren<CoinsHUDView>()!.GetNumCoinsShown();

    public static int Stars(MainMenuScene menu) => menu.GetComponentInChildren<StarsHUDView>()!.GetNumStarsShown();

    /// <summary>The "Level N" tag of the Play button, the level road's next level.</summary>
    public static string LevelTag(MainMenuScene menu) =>
        menu.PlayButton!.GameObject.GetComponentsInChildren<TextElement>().Select(static t => t.Text).First(static t => t.StartsWith("Level ", StringComparison.Ordinal));

    public static int Count(string text, string part)
    {
        var count = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
            count++;
        return count;
    }
}
