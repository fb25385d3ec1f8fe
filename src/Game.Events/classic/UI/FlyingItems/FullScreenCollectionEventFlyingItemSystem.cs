using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Routines;
using Engine.UI;
using EventProgressAds;

namespace Common;

/// <summary>The full-screen form of the flying items: the screen dims with the target icon lifted above it, one big goal item
/// shows the level's count, the game's own events count in the watched ad's bonus, a bonus and the x2 graphic fly into its
/// label, and the item flies home into the icon.</summary>
public class FullScreenCollectionEventFlyingItemSystem : CollectionEventFlyingItemSystem
{
    private const float AdRuleGrowthPerSecond = 4;
    private const float AdRuleLargest = 2;
    public const string AdBonusSfx = "event_progress_win";
    public const string AdBonusCountSfx = "powerup_bar_progress";

    private RectTransform? _targetIcon;
    private RectPlace _targetIconPlace;
    private int _bonus;
    private bool _withAdBonus;

    public RectTransform? BackgroundTransform { get; set; }
    public FadingBackground? FadingBackground { get; set; }
    public string OnMultiplierSfx { get; set; } = "";

    public int Bonus => _bonus;

    /// <summary>The watched ad's extra points this run counts in, while it counts them.</summary>
    public int ShowingAdBonus { get; private set; }

    /// <summary>Keeps the icon to lift and where it sits now, and makes the centre spawn record the one in use.</summary>
    public void Setup(RectTransform targetIcon, Transform targetIconOriginalParent, RectTransform? collectionPoint)
    {
        _targetIcon = targetIcon;
        _targetIconPlace = RectPlace.Of(targetIcon) with { Parent = targetIconOriginalParent };
        SetUp(EventDialogFactory.IconLocation.PROGRESSBAR, collectionPoint);
    }

    public void Run(string eventId, int activeLimit, int numSpawn, int multiplier, string? spawnSfx, Action? onCollect) =>
        BeginFullScreen(eventId, null, numSpawn, multiplier, 0, spawnSfx, onCollect);

    /// <summary>The run of the game's own events, which also counts in the pending event-progress ad bonus and clears it.</summary>
    public void Run(Engine.Rendering.Sprite goalIcon, int activeLimit, int numSpawn, int multiplier, int bonus, string? spawnSfx, Action? onCollect) =>
        BeginFullScreen(null, goalIcon, numSpawn, multiplier, bonus, spawnSfx, onCollect);

    private void BeginFullScreen(string? eventId, Engine.Rendering.Sprite? goalIcon, int numSpawn, int multiplier, int bonus, string? spawnSfx, Action? onCollect)
    {
        if (IsRunning)
            return;
        _bonus = bonus;
        _withAdBonus = goalIcon is not null;
        if (_targetIcon is not null && BackgroundTransform is not null)
            UiLayerLift.OntoLayer(_targetIcon, BackgroundTransform);
        FadingBackground?.FadeIn();
        Begin(eventId, goalIcon, 1, numSpawn, multiplier, spawnSfx, onCollect, () => FadingBackground?.FadeOut());
    }

    /// <summary>The count shown is the level's count before the x2; the ad bonus is counted in before the saved bonus and the x2
    /// (divided by the x2, which doubles it again).</summary>
    protected override IEnumerator DoSpawn(string? eventId, Engine.Rendering.Sprite? goalIcon, int activeLimit, int numSpawn, int multiplier, string? spawnSfx,
        Action? onCollect, Action? onStartFly)
    {
        var sprite = goalIcon ?? GoalSprite(eventId);
        var info = SpawningLocationInfo;
        if (sprite is null || info?.SpawnPoint is null || CollectPoint is null || FlyingItemPrefab is null)
        {
            CleanUp(info);
            yield break;
        }
        var running = numSpawn;
        Spawn(eventId, sprite, info.SpawnPoint, spawnSfx, onCollect, jitter: false, destSize: CollectPoint.Size);
        var label = info.AmountText;
        if (label is not null)
            ShowLabel(label, "+" + running.ToString(System.Globalization.CultureInfo.InvariantCulture), fadeIn: true);
        yield return new WaitForSeconds(0.2f);
        if (_withAdBonus && label is not null)
        {
            var pending = EventProgressAdReward.Current;
            var adBonus = multiplier <= 0 ? 0 : pending.calculateReward(pending.baseReward ?? 0) / multiplier;
            if (running > 0 && adBonus > 0)
                yield return CountInAdBonus(label, info.AdRewardText, pending.rewardString, running, adBonus);
            running += adBonus;
        }
        if (_bonus > 0 && info.BonusMotor is { } bonusMotor && label is not null)
        {
            CurrentState = FlyingItemStates.BONUS;
            if (info.BonusText is not null)
                info.BonusText.Text = "+" + _bonus.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (info.BonusImage is not null)
                info.BonusImage.Sprite = goalIcon;
            yield return FlyGraphic(bonusMotor, label.GetComponent<RectTransform>()!);
            ShowMultiplied(label, running + _bonus, fadeIn: false);
            PlayMultiplierSfx();
            yield return new WaitForSeconds(0.4f);
        }
        running += _bonus;
        if (multiplier >= 2 && info.X2MultiplierMotor is { } motor && label is not null)
        {
            CurrentState = FlyingItemStates.MULTIPLIER;
            yield return FlyGraphic(motor, label.GetComponent<RectTransform>()!);
            ShowMultiplied(label, running * multiplier, fadeIn: false);
            PlayMultiplierSfx();
            yield return new WaitForSeconds(0.4f);
        }
        CurrentState = FlyingItemStates.FLY_AND_SPAWN;
        onStartFly?.Invoke();
        label?.AnimateExit();
        foreach (var item in info.SpawnPoint.Transform.Children.Select(static c => c.GameObject.GetComponent<CollectionEventFlyingItem>()).ToList())
            item?.Run();
        while (info.SpawnPoint.Transform.ChildCount > 0)
            yield return null;
        CleanUp(info);
    }

    /// <summary>The ad's rule grows over the label and settles, then the label counts up by the bonus over one second.</summary>
    private IEnumerator CountInAdBonus(CollectionEventFlyingItemText label, TextElement? rule, string ruleText, int from, int adBonus)
    {
        ShowingAdBonus = adBonus;
        SoundManager.SoundManager.TryPlay(AdBonusSfx);
        if (rule is not null)
        {
            rule.Text = ruleText;
            rule.GameObject.SetActive(true);
            var scale = 0f;
            for (var growing = true; growing || scale > 1;)
            {
                scale = Math.Clamp(scale + (growing ? 1 : -1) * AdRuleGrowthPerSecond * Runtime.Time.DeltaTime, growing ? 0 : 1, AdRuleLargest);
                growing &= scale < AdRuleLargest;
                rule.Transform.LocalScale = new Vector3(scale, scale, 1);
                yield return null;
            }
        }
        SoundManager.SoundManager.Existing?.Play(AdBonusCountSfx, true, 0, false, 1);
        for (var t = 0f; t < 1;)
        {
            yield return null;
            t = Math.Clamp(t + Runtime.Time.DeltaTime, 0, 1);
            var shown = Math.Clamp(from + (int)Math.Ceiling(t * adBonus), from, from + adBonus);
            label.SetText("+" + shown.ToString(CultureInfo.InvariantCulture));
        }
        rule?.GameObject.SetActive(false);
        SoundManager.SoundManager.Existing?.Stop(AdBonusCountSfx);
        yield return new WaitForSeconds(0.5f);
        ShowingAdBonus = 0;
    }

    private void PlayMultiplierSfx()
    {
        if (!string.IsNullOrEmpty(OnMultiplierSfx))
            SoundManager.SoundManager.TryPlay(OnMultiplierSfx);
    }

    /// <summary>Hides the spawn visuals and puts the lifted icon back where it was, then the system is idle again.</summary>
    private void CleanUp(CollectionEventFlyingItemSpawnPointInfo? info)
    {
        CurrentState = FlyingItemStates.DONE;
        info?.ParentObject?.SetActive(false);
        _targetIconPlace.Restore(_targetIcon);
        FadingBackground?.ClearNow();
        CurrentState = FlyingItemStates.NONE;
        if (_withAdBonus)
            EventProgressAdReward.Current.reset();
    }

    protected override void OnDestroy()
    {
        if (ShowingAdBonus > 0)
            SoundManager.SoundManager.Existing?.Stop(AdBonusCountSfx);
        base.OnDestroy();
    }
}
