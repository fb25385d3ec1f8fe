using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>A simple streak display: one object per streak count with the player's shown, the streak and the wins still to go.</summary>
public sealed class WinStreakProgressDisplayUI : Component
{
    public List<GameObject> Displays { get; } = [];
    public TextElement? StreakNumber { get; set; }
    public TextElement? CountDownNumber { get; set; }

    protected override void Awake()
    {
        if (Displays.Count == 0)
            return;
        var streak = Math.Clamp(ProgressionHandler.Existing?.GetBonusWinStreak() ?? 0, 0, Displays.Count - 1);
        if (StreakNumber is not null)
            StreakNumber.Text = streak.ToString(CultureInfo.InvariantCulture);
        if (CountDownNumber is not null)
            CountDownNumber.Text = (Displays.Count - 1 - streak).ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < Displays.Count; i++)
            Displays[i].SetActive(i == streak || Displays[i] == Displays[streak]);
    }
}
