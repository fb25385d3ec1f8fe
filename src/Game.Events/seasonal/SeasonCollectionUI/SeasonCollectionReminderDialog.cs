/*
 * Runs the end-of-season reminder from wiring to closing. OnCreated attaches the buttons,
 * Initialize stores the event and fills the skin, texts, timer and portrait from it, and Update
 * then keeps the timer current. Before Initialize there is no event, so Update leaves the timer
 * untouched.
 */
using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>The end-of-season reminder: the season's name, that it is almost over, its time left and its portrait; "Go" closes
/// the reminder and then opens the looks carousel.</summary>
public sealed class SeasonCollectionReminderDialog : BasePopupDialogController
{
    public const string DescriptionSuffix = " season is almost over!";

    private SeasonCollection2Event? _event;

    public TimerView? TimerView { get; set; }
    public SkinningUI? SkinningUI { get; set; }
    public TextElement? DescriptionText { get; set; }
    public Button? GoButton { get; set; }
    public SeasonPortrait? Portrait { get; set; }

    /// <summary>
    /// Call it once, after the buttons are assigned: a missing button is skipped, and a second call
    /// would add the listeners again.
    /// </summary>
    public void OnCreated()
    {
        CloseButton?.OnClick.AddListener(Close);
        BackgroundCloseButton?.OnClick.AddListener(Close);
        GoButton?.OnClick.AddListener(OnGoClicked);
    }

    public void Initialize(SeasonCollection2Event e)
    {
        _event = e;
        var skin = e.GetSeasonCombinedSkinningConfig();
        SkinningUI?.Run(skin);
        // The event's own name stands in when it has no season collection. A name of "Winter"
        // gives "Winter season is almost over!".
        var name = e.SeasonCollection?.GetDisplayName() ?? e.GetDisplayName();
        if (DescriptionText is not null)
            DescriptionText.Text = name + DescriptionSuffix;
        TimerView?.UpdateTimerText(e.GetTimeRemaining());
        if (TitleText is not null)
            TitleText.Text = name;
        Portrait?.Initialize(skin);
    }

    protected override void Update()
    {
        if (_event is not null)
            TimerView?.UpdateTimerText(_event.GetTimeRemaining());
    }

    private void Close() => DestroyDialog(true);

    private void OnGoClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        DestroyDialog(true);
        SeasonCollection2EventViewManager.Instance?.ShowCarouselDialog();
    }
}
