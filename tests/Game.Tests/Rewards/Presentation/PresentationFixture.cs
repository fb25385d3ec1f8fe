using Common;
using Common.ChestRewardDialog;
using Engine.Logging;
using Engine.UI;
using Game.Tests.Core.Ui.Support;
using Game.Tests.Match3;

namespace Game.Tests.Rewards.Presentation;

/// <summary>The main menu built headless with the game's reward icons, the reward-dialog list (chests open in the chest
/// dialog), the chest visuals and the presenter; the player starts with <see cref="StartCoins"/> coins.</summary>
public sealed class PresentationFixture : IDisposable
{
    public PresentationFixture(bool withChestVisuals = true)
    {
        Menu = new MainMenuFixture(runtime =>
        {
            new GameObject(runtime, "Progression").AddComponent<WinningProgression>();
            new GameObject(runtime, "RewardsManager").AddComponent<RewardsManager>(static manager => GameRewardIcons.Configure(manager.RewardIcons));
            var dialogs = new GameObject(runtime, "RewardDialogs").AddComponent<AllRewardDialogs>(d =>
                d.Register(static r => ChestRewardDialogBuilder.Build<ChestRewardDialog>(r, "ChestRewardDialog")));
            new GameObject(runtime, "ChestAnimations").AddComponent<ChestAnimationsManager>(c =>
            {
                if (!withChestVisuals)
                    c.AllChestAnimations = new AllChestAnimations([]);
            });
            new GameObject(runtime, "ChestGameSettings").AddComponent<ChestGameSettings>();
            new GameObject(runtime, "PresentAllRewards").AddComponent<PresentAllRewards>(presenter => presenter.Dialogs = dialogs);
        });
        Menu.Settle();
    }

    public MainMenuFixture Menu { get; }
    public Runtime Runtime => Menu.Host.Runtime;
    public ProgressionHandler Progression => ProgressionHandler.Existing!;

    /// <summary>The coins the HUD would show: the balance less what is still marked pending.</summary>
    public int TrackedCoins => CurrencyUITracker.Instance!.GetCurrencyCount(CurrencyType.CURRENCY_1);

    public int ShownCoins => Menu.Menu.GetComponentInChildren<CoinsHUDView>()!.GetNumCoinsShown();

    public T? Find<T>() where T : Component =>
        Runtime.Scenes.LoadedScenes.Append(Runtime.Scenes.SurvivorScene).SelectMany(static s => s.RootObjects)
            .Select(static o => o.GetComponentInChildren<T>()).FirstOrDefault(static c => c is { IsDestroyed: false });

    public int Errors(string containing) => Menu.Host.LogSink.Count(LogLevel.Error, containing);

    public void RunUntil(Func<bool> condition, string because, int frames = 1200) => Menu.Host.RunUntil(condition, frames, because);

    public void Step(int frames = 1) => Menu.Host.Step(frames);

    /// <summary>Press, hold a frame, release, over the element's centre.</summary>
    public void Tap(Component element)
    {
        Menu.Pointer.Press(LevelScreenFixture.ScreenOf(element.GetComponent<RectTransform>()!));
        Step(2);
        Menu.Pointer.Release();
        Step();
    }

    /// <summary>Grants the coins, as the callers of the presentation do before presenting.</summary>
    public CoinsReward GrantCoins(int quantity)
    {
        var coins = new CoinsReward { Quantity = quantity };
        coins.Purchase("test", "", "", 0, "", "");
        return coins;
    }

    public void Dispose() => Menu.Dispose();
}
