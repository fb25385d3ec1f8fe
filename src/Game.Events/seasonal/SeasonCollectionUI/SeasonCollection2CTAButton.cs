using System.Globalization;
using Engine.Animation;
using Engine.Assets;
using Engine.UI;

namespace Events2;

/// <summary>The season collection's main-menu button: the token balance in its tag, the season's collected items ("3/12"), a
/// badge with the items the player can buy now, the time left, and the low-time marks once a reminder point has passed.</summary>
public sealed class SeasonCollection2CTAButton : CTAButton
{
    public const string ItemsFormat = "{0}/{1}";

    /// <summary>The token tag's animator triggers; <see cref="HIDE"/> is also the index of the state whose exit ends the hiding.</summary>
    public enum AnimationState
    {
        IDLE = 0,
        SHOW = 1,
        HIDE = 2,
    }

    private int _currentTokenCount;
    private int _currentItemCount;
    private int _totalItemCount;
    private bool _tokensInFlight;
    private SeasonCollection2Event? _listenedEvent;

    public SeasonCollection2Event? Event { get; set; }
    public TimerView? Timer { get; set; }
    public Image? Backing { get; set; }
    public Image? TokenImage { get; set; }
    public TextElement? TokenTagCounterText { get; set; }
    public TextElement? CollectionText { get; set; }
    public EventIconNotifierInfo NotifierInfo { get; set; } = new();
    public List<GameObject> LowTimeViews { get; set; } = [];
    public Animator? TokenTagAnimator { get; set; }
    public AnimatorStateHandler? TokenTagAnimatorStateHandler { get; set; }

    /// <summary>From the start of the token tag's shrink until its animator leaves that state.</summary>
    public bool IsHidingTag { get; private set; }

    protected override void Awake()
    {
        TokenTagAnimatorStateHandler?.AddListenerExit((int)AnimationState.HIDE, OnHideComplete);
        Collection.CollectionManager.Existing?.AddCollectionChangedListener(UpdateValues);
        ProgressionHandler.Existing?.AddCurrencyChangedListener(UpdateValues);
    }

    protected override void OnDestroy()
    {
        if (_listenedEvent is not null)
            _listenedEvent.TokensChanged -= OnTokensChanged;
        Collection.CollectionManager.Existing?.RemoveCollectionChangedListener(UpdateValues);
        ProgressionHandler.Existing?.RemoveCurrencyChangedListener(UpdateValues);
    }

    public void Init()
    {
        if (EventsManager.Instance is null)
        {
            Engine.Logging.Log.Error("EventsManager is null");
            return;
        }
        if (Event?.Config?.Images is { } images)
        {
            SetPicture(TokenImage, images.Token);
            SetPicture(Backing, images.CTABackground);
        }
        if (TokenImage is not null && Event?.Config?.Images?.Token is not { Length: > 0 })
            TokenImage.Sprite = GameAssets.For(Runtime).LoadSprite(SeasonTokenArt.Address(), out _);
        if (Event is not null && _listenedEvent is null)
        {
            _listenedEvent = Event;
            Event.TokensChanged += OnTokensChanged;
        }
        UpdateValues();
        UpdateTokenCountText();
    }

    public void UpdateValues()
    {
        if (Event is null)
            return;
        _currentItemCount = Event.GetAlreadyPurchasedCount();
        _totalItemCount = Event.GetTotalRewardCount();
        if (CollectionText is not null)
            CollectionText.Text = string.Format(CultureInfo.InvariantCulture, ItemsFormat, _currentItemCount, _totalItemCount);
        OnTokensChanged(Event.GetTokenCount());
        UpdateNofitier();
    }

    public void UpdateTokenCountText() => ShowTokens(Event?.GetTokenCount() ?? 0);

    /// <summary>The tag shows the balance without the tokens about to fly in, so it can count up to the real balance.</summary>
    public void UpdateTokenCountTextPreReward(int rewardAmount) => ShowTokens((Event?.GetTokenCount() ?? 0) - rewardAmount);

    /// <summary>Token flight callbacks: while tokens fly in the tag counts their arrivals instead of following the balance.</summary>
    public void OnTokenStart()
    {
        _tokensInFlight = true;
        TokenTagAnimator?.SetTrigger(nameof(AnimationState.SHOW));
    }

    public void OnTokenCollect(int amount) => ShowTokens(_currentTokenCount + amount);

    public void OnTokenComplete()
    {
        _tokensInFlight = false;
        if (TokenTagAnimator is not null)
        {
            IsHidingTag = true;
            TokenTagAnimator.SetTrigger(nameof(AnimationState.HIDE));
        }
        UpdateNofitier();
    }

    public void OnHideComplete() => IsHidingTag = false;

    public RectTransform GetTokenFlyToPoint() => TokenImage?.GetComponent<RectTransform>() ?? GetComponent<RectTransform>()!;

    public int GetPurchasableCount() => Event?.GetPurchasableCount() ?? 0;

    public void UpdateNofitier()
    {
        var count = GetPurchasableCount();
        if (NotifierInfo.NotifierText is not null)
            NotifierInfo.NotifierText.Text = count.ToString(CultureInfo.InvariantCulture);
        NotifierInfo.NotifierParentObject?.SetActive(count != 0);
    }

    protected override void Update()
    {
        if (Event is null)
            return;
        Timer?.UpdateTimerText(Event.GetTimeRemaining());
        if (Event.IsLowTime())
            foreach (var view in LowTimeViews)
                view.SetActive(true);
        UpdateNofitier();
    }

    private void OnTokensChanged(int balance)
    {
        if (!_tokensInFlight)
            ShowTokens(balance);
    }

    private void ShowTokens(int count)
    {
        _currentTokenCount = count;
        if (TokenTagCounterText is not null)
            TokenTagCounterText.Text = count.ToString("N0", CultureInfo.InvariantCulture);
    }

    private void SetPicture(Image? target, string? key)
    {
        if (target is not null && key is { Length: > 0 } && IconManager.Instance?.GetIcon(key) is { } address)
            target.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
    }
}
