using System.Globalization;
using Engine.Assets;
using Engine.UI;

namespace Events2;

/// <summary>Shown once a season: the season's collection can still be completed while the season runs, with its time left and
/// a button into the season collection dialog that also closes this one.</summary>
public sealed class SeasonCollection2SecondChanceDialog : BasePopupDialogController
{
    public const string DescriptionFormat = "{0} is on: finish the season's collection before time runs out!";
    public const string TemplateDescription = "There is still time to finish the season's collection!";

    public SeasonCollection2Event? Event { get; set; }
    public List<Image> TokenImages { get; } = [];
    public TextElement? DescriptionText { get; set; }
    public Button? OpenMainDialogButton { get; set; }
    public TimerView? TimerView { get; set; }
    public SeasonCollection2BannerUI? Banner { get; set; }

    public void OnCreated()
    {
        CloseButton?.OnClick.AddListener(CloseAndDestroy);
        BackgroundCloseButton?.OnClick.AddListener(CloseAndDestroy);
    }

    /// <summary>The given action runs first, then the dialog closes.</summary>
    public void SetUpOpenMainDialogButton(Action? onClickAction)
    {
        if (OpenMainDialogButton is null)
            return;
        if (onClickAction is not null)
            OpenMainDialogButton.OnClick.AddListener(onClickAction);
        OpenMainDialogButton.OnClick.AddListener(CloseAndDestroy);
    }

    /// <summary>Shows the token picture and, when a classic season pass runs, names it in the description and records the
    /// second chance as started (the view manager saves the record right after).</summary>
    public override void OpenDialog()
    {
        if (Event is not null)
        {
            if (Event.GetTokenIcon() is { } address && GameAssets.For(Runtime).LoadSprite(address, out _) is { } sprite)
                TokenImages.ForEach(image => image.Sprite = sprite);
            if (EventManager.Instance?.GetSeasonPassOrganizers(checkExpired: false, checkQueued: false).FirstOrDefault() is { } pass && Event.Data is { } data)
            {
                if (DescriptionText is not null)
                    DescriptionText.Text = string.Format(CultureInfo.InvariantCulture, DescriptionFormat, pass.BaseEventData.EventTitleText);
                data.SecondChanceStarted = true;
            }
            Banner?.SetUpWithoutChecks(Event);
            TimerView?.UpdateTimerText(Event.GetTimeRemaining());
        }
        base.OpenDialog();
    }

    protected override void Update()
    {
        if (Event is not null)
            TimerView?.UpdateTimerText(Event.GetTimeRemaining());
    }

    private void CloseAndDestroy()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        DestroyDialog(true);
    }
}
