using Engine.Assets;
using Engine.Logging;

namespace Events2;

/// <summary>The token icon: the running season's token picture once the seasonal start-up is done (also for icons made before
/// it), else the default token picture, with "xN" above one.</summary>
public sealed class TokenRewardIcon : QuantityRewardIcon
{
    public const string DefaultPicture = "art/icons/season_token";

    private bool _initialized;
    private bool _iconUpdated;

    public override Type GetRewardType() => typeof(TokenReward);

    protected override void InitInternal(Reward reward)
    {
        base.InitInternal(reward);
        _initialized = true;
        if (EventInitialization.Instance is { IsInitialized: true })
            UpdateIcon();
    }

    protected override void Update()
    {
        if (_initialized && !_iconUpdated && EventInitialization.Instance is { IsInitialized: true })
            UpdateIcon();
    }

    private void UpdateIcon()
    {
        _iconUpdated = true;
        if (SeasonCollection2Event.Current is not { } season)
            return;
        if (season.GetTokenIcon() is not { } address)
        {
            if (season.Config is not null)
                Log.Error("Can't find token reward icon");
            return;
        }
        if (IconImage is { } image)
            image.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
    }
}
