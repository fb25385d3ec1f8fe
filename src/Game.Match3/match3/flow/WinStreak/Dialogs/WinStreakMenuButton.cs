using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The win-streak button of the main menu, under the HUD: the streak count on a badge; a tap opens the win-streak
/// overview, whose Play starts the next level.</summary>
public sealed class WinStreakMenuButton : Component
{
    private WinStreakOverviewDialogController? _dialog;
    private int _shown = -1;

    public TextElement? CountText { get; set; }
    public Button? Button { get; set; }
    public Action? Play { get; set; }

    public WinStreakOverviewDialogController? Dialog => _dialog.Nullable();

    public static WinStreakMenuButton Add(Canvas canvas, Action play)
    {
        var rect = UiParts.Rect("WinStreakButton", ScreenFit.SafePanel(canvas, "WinStreakSafeArea"), 0, 0, 84, 84);
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(1, 1);
        rect.AnchoredPosition = new System.Numerics.Vector2(-56, -140);
        UiParts.Art(rect, "art/ui/badge_gold", ImageType.Simple);
        var button = rect.GameObject.AddComponent<Button>();
        UiParts.Icon(rect, "art/icons/boost_rocket", 0, 8, 46);
        var count = UiParts.Label(UiParts.Rect("Count", rect, 0, -26, 80, 30), "0", 22, colour: Color.White);
        var streak = rect.GameObject.AddComponent<WinStreakMenuButton>(b =>
        {
            b.CountText = count;
            b.Button = button;
            b.Play = play;
        });
        button.OnClick.AddListener(streak.OpenOverview);
        return streak;
    }

    public void OpenOverview()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        _dialog ??= WinStreakOverviewDialogController.Create(Runtime, Transform.Parent);
        _dialog.OnOpenDialog = Play;
        _dialog.OpenDialog();
    }

    protected override void Update()
    {
        if (CountText is null || ProgressionHandler.Existing is not { } progression || progression.GetBonusWinStreak() == _shown)
            return;
        _shown = progression.GetBonusWinStreak();
        CountText.Text = _shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
