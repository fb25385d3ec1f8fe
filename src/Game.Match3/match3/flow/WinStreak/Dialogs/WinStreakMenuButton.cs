using Engine.UI;

namespace Common;

/// <summary>The win-streak call to action of the main menu, under the HUD: the total streak, counting up after a won level;
/// a tap opens the win-streak overview, whose Play starts the next level.</summary>
public sealed class WinStreakMenuButton : Component
{
    private WinStreakOverviewDialogController? _dialog;
    private StoredKeyWatch? _streaks;
    private int _shown = -1;

    public WinStreakCTAButton? CallToAction { get; set; }
    public Action? Play { get; set; }

    public WinStreakOverviewDialogController? Dialog => _dialog.Nullable();

    public static WinStreakMenuButton Add(Canvas canvas, Action play)
    {
        var area = ScreenFit.SafePanel(canvas, "WinStreakSafeArea");
        var cta = WinStreakCTAButton.Create(area, 0, 0);
        var rect = cta.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(1, 1);
        rect.AnchoredPosition = new System.Numerics.Vector2(-62, -140);
        return rect.GameObject.AddComponent<WinStreakMenuButton>(b => (b.CallToAction, b.Play) = (cta, play));
    }

    public void OpenOverview()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        _dialog ??= WinStreakOverviewDialogController.Create(Runtime, Transform.Parent);
        _dialog.OnOpenDialog = Play;
        _dialog.OpenDialog();
    }

    /// <summary>Back from a won level that raised the streak, the count ticks up once.</summary>
    protected override void Start()
    {
        if (ProgressionHandler.Existing is not { } progression || CallToAction is null)
            return;
        var justWon = progression.WasGameWon() && progression.GetTotalWinStreak() > progression.GetTempCachedTotalWinstreak();
        CallToAction.Init(justWon, OpenOverview);
        _shown = progression.GetTotalWinStreak();
        CallToAction.Animate();
    }

    /// <summary>A streak changed while the menu shows (a cloud record, the debug tools) is shown once the count's pop has played.</summary>
    protected override void OnEnable()
    {
        _streaks ??= new StoredKeyWatch(ShowChangedStreak, StatDescriptions.TOTAL_WIN_STREAK, StatDescriptions.BONUS_WIN_STREAK);
        _streaks.Start(Runtime);
        _streaks.Touch();
    }

    protected override void OnDisable() => _streaks?.Stop();

    private void ShowChangedStreak()
    {
        if (CallToAction is null || _shown < 0 || ProgressionHandler.Existing is not { } progression || progression.GetTotalWinStreak() == _shown)
            return;
        if (CallToAction.IsAnimating)
        {
            _streaks?.Touch();
            return;
        }
        _shown = progression.GetTotalWinStreak();
        CallToAction.Init(false, OpenOverview);
    }
}
