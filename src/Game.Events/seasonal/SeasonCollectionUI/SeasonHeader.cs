/*
 * Shows either a running season with a live timer or an earlier one marked as over. The two
 * Initialize overloads choose the mode: one keeps the event, which Update reads to refresh the
 * timer, the other clears it. Both go through Show, which sets the title, swaps timer and status,
 * and applies the skin if there is one.
 */
using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>The header of the season screens: the season's name and skin, and the time left of the running season or, for an
/// earlier season, that it is over.</summary>
public sealed class SeasonHeader : Component
{
    public const string EndedText = "Season over";

    private SeasonCollection2Event? _event;

    public SkinningUI? SkinningUI { get; set; }
    public TextElement? TitleText { get; set; }
    public TimerView? TimerView { get; set; }
    public TextElement? StatusText { get; set; }

    public void Initialize(SeasonCollection2Event e, SkinningConfig? skinningConfig)
    {
        _event = e;
        Show(e.SeasonCollection?.GetDisplayName() ?? e.GetDisplayName(), skinningConfig, running: true);
        TimerView?.UpdateTimerText(e.GetTimeRemaining());
    }

    public void Initialize(SeasonCollection2 season, SkinningConfig? skinningConfig)
    {
        // Clearing the event stops Update from writing the time left if this header showed a
        // running season before.
        _event = null;
        Show(season.GetDisplayName(), skinningConfig, running: false);
    }

    protected override void Update()
    {
        if (_event is not null)
            TimerView?.UpdateTimerText(_event.GetTimeRemaining());
    }

    private void Show(string title, SkinningConfig? skinningConfig, bool running)
    {
        if (TitleText is not null)
            TitleText.Text = title;
        TimerView?.GameObject.SetActive(running);
        // The text's parent is toggled so that the pill around it disappears too; a text without a
        // parent is toggled itself.
        if (StatusText is not null)
        {
            (StatusText.Transform.Parent ?? StatusText.Transform).GameObject.SetActive(!running);
            StatusText.Text = EndedText;
        }
        if (SkinningUI is not null && skinningConfig is not null)
            SkinningUI.Run(skinningConfig);
    }
}
