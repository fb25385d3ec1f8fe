/*
 * Polls a pop-up collection event and mirrors it on a button: Init hooks up the tap, draws once
 * and applies the skin, then Update repeats the draw. Event has to be set before Init, because the
 * skin is run only there. Each draw asks the event for fresh counts, but a count's text is
 * rewritten only when it differs from the last one shown.
 */
using System.Globalization;
using Common.Skinning;
using Engine.UI;

namespace Events2.PopupCollectionEvent;

/// <summary>A pop-up collection's main-menu button: the time left, the collection's owned and total items, and how many the
/// player can buy now. A tap opens the collection's pop-up store.</summary>
public sealed class PopupCollectionCTA : CTAButton
{
    public const string POPUP_COLLECTION = "popupCollection";

    /// <summary>
    /// Null until the first draw, so even 0/0 gets written once.
    /// </summary>
    private (int Owned, int Total)? _shownCollected;
    private int? _shownPurchasable;

    public PopupCollectionEvent? Event { get; set; }
    public TimerView? _timer { get; set; }
    public TextElement? _collectionText { get; set; }
    public EventIconNotifierInfo _notifierInfo { get; set; } = new();
    public SkinningUI? _skinningUI { get; set; }
    public Func<Runtime, PopupCollectionDialog> _dialogPrefab { get; set; } = PopupCollectionTemplates.CreateDialog;

    public PopupCollectionDialog? OpenedDialog { get; private set; }

    public void Init()
    {
        AddOnClickListener(OnClicked);
        Refresh();
        _skinningUI?.Run(ThemeSkin.WithDefaults(Event?.GetSkinningConfig()));
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Event is not { } e)
            return;
        // GetTimeRemaining would give zero while the event is inactive, for example with its
        // collection locked; the window's own time keeps counting.
        _timer?.UpdateTimerText(e.GetWindowTimeRemaining());
        var collected = (e.GetAlreadyPurchasedCount(), e.GetTotalRewardCount());
        if (_collectionText is not null && collected != _shownCollected)
        {
            _shownCollected = collected;
            _collectionText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", collected.Item1, collected.Item2);
        }
        if (_notifierInfo.NotifierParentObject is not { } notifier)
            return;
        var count = e.GetPurchasableCount();
        notifier.SetActive(count != 0);
        // Zero only hides the mark and leaves the remembered number alone: going 3, 0, 3 shows the
        // mark again with its "3" still correct.
        if (count != 0 && count != _shownPurchasable && _notifierInfo.NotifierText is { } text)
        {
            _shownPurchasable = count;
            text.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void OnClicked()
    {
        if (Event is not { } e)
            return;
        // Each tap builds a new dialog, and OpenedDialog keeps just the latest.
        OpenedDialog = _dialogPrefab(Runtime);
        OpenedDialog.Initialize(e);
        OpenedDialog.OpenDialog();
        Common.AnalyticsManager.Existing?.SendMenuButtonClicked("gameplay", POPUP_COLLECTION, e.GetCollection()?.GetDisplayName() ?? "");
    }

    protected override void OnDestroy()
    {
        RemoveAllListeners();
        base.OnDestroy();
    }
}
