using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.UI;

namespace Events2;

/// <summary>Season tokens collected on the main menu fly into the season collection button in chunks (10 tokens a token picture,
/// one every 0.1 s); the button's tag drops to the balance before the reward, grows by each chunk that lands and shows the real
/// balance when the last one lands. Without the button the reward lands at once.</summary>
public sealed class FlyToSeasonCollectionCTARewardAnimation : PageRewardAnimation
{
    public const string SFX = "token_arrive";
    private const float TokenSize = 104;

    public static readonly PageRewardAnimationTemplate Template = PageRewardAnimationTemplate.Of<FlyToSeasonCollectionCTARewardAnimation>(TokenReward.REWARD_TYPE);

    private int _remainingCount;
    private bool _completed;
    private SeasonCollection2CTAButton? _button;

    public float TimeBetweenSpawns { get; set; } = 0.1f;
    public int AmountPerSpawn { get; set; } = 10;

    /// <summary>Canvas units each way around the spawn point.</summary>
    public Vector2 SpawnJitter { get; set; } = new(20, 20);
    public float Scale { get; set; } = 0.5f;
    public string AppearSoundId { get; set; } = "end_game_spawn_coin";
    public FlyToUIParams Params { get; set; } = new() { DipAmount = -120, MoveSpeed = 1100 };

    /// <summary>Tokens still to take off.</summary>
    public int RemainingCount => _remainingCount;

    /// <summary>Adds the token flight to the main menu's page animations once.</summary>
    public static void AddTo(PageRewardAnimationsManager pages)
    {
        if (!pages.DefaultAnimations.Animations.Contains(Template))
            pages.DefaultAnimations.Animations.Add(Template);
    }

    public static SeasonCollection2CTAButton? GetFlyToPoint() => SeasonCollection2EventViewManager.Instance?.CollectionCTAButton;

    protected override void RunInternal(RewardIcon icon, string key, Transform? parent)
    {
        var layer = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        layer.Stretch();
        _button = GetFlyToPoint();
        _remainingCount = icon.Reward is TokenReward tokens ? tokens.Quantity : 0;
        if (_button is null || _remainingCount < 1)
        {
            Destroy(icon.GameObject);
            OnComplete();
            return;
        }
        _button.OnTokenStart();
        icon.HideIcon(false);
        icon.Transform.SetParent(Transform);
        _button.UpdateTokenCountTextPreReward(_remainingCount);
        StartRoutine(Spawn(layer, _button));
    }

    private IEnumerator Spawn(RectTransform layer, SeasonCollection2CTAButton button)
    {
        PlaySound(AppearSoundId);
        var origin = (layer.Transform.Parent?.GameObject.GetComponent<RectTransform>()?.Size ?? layer.Size) / 2;
        while (_remainingCount >= 1)
        {
            var amount = Math.Min(_remainingCount, AmountPerSpawn);
            _remainingCount -= amount;
            var last = _remainingCount == 0;
            var jitter = new Vector2(Runtime.Random.Range(-SpawnJitter.X, SpawnJitter.X), Runtime.Random.Range(-SpawnJitter.Y, SpawnJitter.Y));
            var token = Token(layer, origin + jitter, amount);
            Params.ApplyTo(token);
            token.Transform.LocalScale = new Vector3(Scale, Scale, 1);
            if (button.IsAlive())
                token.Init(button.GetTokenFlyToPoint().Transform, () => Arrive(token, amount, last), Params.CalcRuntime);
            else
                Arrive(token, amount, last);
            yield return new WaitForSeconds(TimeBetweenSpawns);
        }
    }

    /// <summary>A chunk has landed: the tag grows by it, and the last one completes the flight. Chunks landing after the last
    /// (a longer path) no longer count: the tag already shows the balance.</summary>
    private void Arrive(FlyToUISimple token, int amount, bool last)
    {
        PlaySound(SFX);
        Destroy(token.GameObject);
        if (last)
            OnComplete();
        else if (!_completed && _button.IsAlive())
            _button!.OnTokenCollect(amount);
    }

    public override void OnComplete()
    {
        if (_completed)
            return;
        _completed = true;
        base.OnComplete();
        if (_button.IsAlive())
        {
            _button!.OnTokenComplete();
            _button.UpdateTokenCountText();
            _button.UpdateNofitier();
        }
        Destroy(GameObject);
    }

    private static void PlaySound(string soundId)
    {
        if (!string.IsNullOrEmpty(soundId))
            SoundManager.SoundManager.TryPlay(soundId);
    }

    /// <summary>A token picture carrying <paramref name="amount"/> tokens (its count hidden), ready to fly.</summary>
    private static FlyToUISimple Token(RectTransform layer, Vector2 at, int amount)
    {
        var rect = new GameObject(layer.Runtime, "SeasonToken", layer.Transform).AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, Vector2.Zero, new Vector2(TokenSize, TokenSize), at);
        if (RewardsManager.Instance?.CreateRewardIcon(new TokenReward { Quantity = amount }, rect) is { } icon)
        {
            icon.SetParent(rect);
            icon.HideText();
        }
        else
        {
            UiParts.Art(rect, SeasonTokenArt.Address(), ImageType.Simple).RaycastTarget = false;
        }
        return rect.GameObject.AddComponent<FlyToUISimple>();
    }
}
