using System.Globalization;
using Engine.UI;

namespace Gacha;

/// <summary>The free box of the shop: claimable once its stored time <see cref="NextClaim"/> has passed; a claim opens the box
/// "FreeStoreGacha", presents it and moves the time on by <see cref="ClaimInterval"/>. While waiting, the timer shows the hours
/// and minutes left.</summary>
public sealed class FreeStoreGachaUI : Component
{
    public const string GachaBoxName = GachaWhatsInside.FreeStoreGacha;
    public const string SOURCE = "freeStoreGacha";
    public static readonly StoredTime NextClaim = new(Common.StatDescriptions.FREE_STORE_GACHA_TIME);
    public static readonly TimeSpan ClaimInterval = TimeSpan.FromHours(4);

    private float _refresh;
    private (bool Known, bool Configured, int Hours, int Minutes)? _shownTimer;

    public GameObject? ClaimGachaView { get; set; }
    public GameObject? GachaUnavailableView { get; set; }
    public TextElement? TimerText { get; set; }
    public Button? ClaimButton { get; set; }

    public GachaReward? LastOpened { get; private set; }

    protected override void Awake() => ClaimButton?.OnClick.AddListener(OnPurchaseClicked);

    protected override void Start() => UpdateButtonVisibility(GachaClaimAvailable());

    protected override void Update()
    {
        _refresh -= Runtime.Time.DeltaTime;
        if (_refresh > 0)
            return;
        _refresh = 1;
        UpdateButtonVisibility(GachaClaimAvailable());
    }

    /// <summary>When the next claim opens; now when nothing (or nothing readable) is stored.</summary>
    public DateTime NextClaimTime() => ProgressionHandler.Existing is { } progression ? NextClaim.Read(progression, Now) : Now;

    /// <summary>Due, and the box is configured: a claim without a box would spend the interval on nothing.</summary>
    public bool GachaClaimAvailable() => ProgressionHandler.Existing is not null && IsBoxConfigured() && NextClaimTime() <= Now;

    public static bool IsBoxConfigured() => AllGachaBoxes.Existing?.HasBox(GachaBoxName) == true;

    /// <summary>Shows or hides the claim; the timer's text is rebuilt only when what it says (the whole minutes left) changes.</summary>
    public void UpdateButtonVisibility(bool canClaimGacha)
    {
        if (TimerText is not null)
        {
            var left = NextClaimTime() - Now;
            var shown = (Known: ProgressionHandler.Existing is not null, Configured: IsBoxConfigured(), Hours: (int)left.TotalHours, Minutes: Math.Max(left.Minutes, 0));
            if (shown != _shownTimer)
            {
                _shownTimer = shown;
                TimerText.Text = !shown.Known ? "CANT FETCH TIME"
                    : !shown.Configured ? "Not available"
                    : string.Format(CultureInfo.InvariantCulture, "Free in {0}h {1}m", shown.Hours, shown.Minutes);
            }
        }
        GachaUnavailableView?.SetActive(!canClaimGacha);
        ClaimGachaView?.SetActive(canClaimGacha);
    }

    /// <summary>Opens the free box once per interval; a tap while it is not yet due opens nothing.</summary>
    public void OnPurchaseClicked()
    {
        if (!GachaClaimAvailable() || GachaManager.Existing is not { } manager || ProgressionHandler.Existing is not { } store)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        NextClaim.Write(store, Now + ClaimInterval);
        var reward = new GachaReward { GachaBoxName = GachaBoxName };
        manager.Open(reward, SOURCE, "", "");
        LastOpened = reward;
        UpdateButtonVisibility(false);
        GachaRewardPresenter.Show(Runtime, reward, () => MainMenuMetaController.Instance?.UpdateCoinsText());
    }

    private DateTime Now => Runtime.Clock.UtcNow;
}
