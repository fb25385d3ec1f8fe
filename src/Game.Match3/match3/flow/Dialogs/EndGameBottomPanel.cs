using Engine.UI;

namespace Match3;

/// <summary>The win-streak bar that the end-of-level dialogs carry below their frame (the character's, or the alternate bar of
/// steps when the win-streak test chooses it); while it shows, the frame is raised to make room for it.</summary>
public sealed class EndGameBottomPanel
{
    public const float Height = 150;
    public const float Gap = 27;
    public const float RaisedFrameY = 90;

    private EndGameBottomPanel(GameObject panel, WinStreakProgressBarUI bar, Common.WinStreakAlternateProgressBarUI alternate, RectTransform frame) =>
        (Panel, StreakBar, AlternateStreakBar, Frame) = (panel, bar, alternate, frame);

    public GameObject Panel { get; }
    public WinStreakProgressBarUI StreakBar { get; }
    public Common.WinStreakAlternateProgressBarUI AlternateStreakBar { get; }
    public RectTransform Frame { get; }

    /// <summary>The panel beside <paramref name="frame"/>, under the raised frame's lower edge.</summary>
    public static EndGameBottomPanel Create(RectTransform frame, float width)
    {
        var y = RaisedFrameY - frame.SizeDelta.Y / 2 - Gap - Height / 2;
        var rect = UiParts.Rect("BottomPanel", frame.Transform.Parent!.GameObject.GetComponent<RectTransform>()!, 0, y, width, Height);
        return new EndGameBottomPanel(rect.GameObject, WinStreakProgressBarUI.Create(rect, 0, 0, width), Common.WinStreakAlternateBarTemplate.Create(rect, 0, 0, width), frame);
    }

    /// <summary>When the win-streak test chooses the alternate bar, shows it filling from the streak before the level in
    /// place of the character's bar and answers true; otherwise shows the character's bar and answers false.</summary>
    public bool ShowAlternate(bool didWin)
    {
        var alternate = Match3WinStreakABTest.UseAlternateSystem;
        StreakBar.GameObject.SetActive(!alternate);
        AlternateStreakBar.GameObject.SetActive(alternate);
        if (alternate)
            AlternateStreakBar.InitFromGame(didWin, false, null, true);
        return alternate;
    }

    /// <summary>Shows the panel and raises the frame, or hides it with the frame centred; false when hidden.</summary>
    public bool Show(bool shown)
    {
        Panel.SetActive(shown);
        Frame.AnchoredPosition = Frame.AnchoredPosition with { Y = shown ? RaisedFrameY : 0 };
        return shown;
    }
}
