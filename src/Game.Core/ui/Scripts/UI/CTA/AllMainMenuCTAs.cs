/*
 * Keeps a list of buttons per column and derives order and size from these lists. ShowCTA adds a
 * button, settles overlaps, reorders both columns and then refits the scrolled list; RemoveCTA
 * takes a button out and refits. The column parents and icon measures are to be set beforehand, as
 * CtaColumns.Place does, because a button shown without a parent is listed but not moved. The
 * progress bar's height comes in through ScaleIcons and is remembered for later refits.
 */
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Places the home page's call-to-action buttons in a left and a right column: orders them by preferred slot,
/// resolves two that want the same slot, and sizes the list the columns hang in to them, which is dragged when they do not fit
/// the page.</summary>
public class AllMainMenuCTAs : Component
{
    public enum CTALocation
    {
        NONE = 0,
        LEFT = 1,
        RIGHT = 2,
        PROGRESSBAR = 3,
    }

    private float _progressBarTotalHeight;
    private readonly List<CTAButton> _leftSideIcons = [];
    private readonly List<CTAButton> _rightSideIcons = [];
    /// <summary>
    /// Object names of buttons that lost their slot; ShowCTA turns away any button with such a name
    /// for as long as this component lives.
    /// </summary>
    private readonly List<string> _hiddenCTAs = [];

    public static AllMainMenuCTAs? Instance => Runtime.CurrentOrNull?.Singletons.Get<AllMainMenuCTAs>();

    public int CTACap { get; set; } = 5;

    /// <summary>The dragged list that holds the strip and the columns.</summary>
    public RectTransform? ScrolledList { get; set; }
    public RectTransform? ProgressBarParent { get; set; }
    public RectTransform? LeftSideEventIconParent { get; set; }
    public RectTransform? RightSideEventIconParent { get; set; }
    public int IconHeight { get; set; } = 215;
    public int IconSpacing { get; set; } = 15;
    public bool IsTopBarShowing { get; set; }
    public IReadOnlyList<CTAButton> LeftSideIcons => _leftSideIcons;
    public IReadOnlyList<CTAButton> RightSideIcons => _rightSideIcons;

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    public void ShowCTA(CTAButton button, CTALocation location)
    {
        if (_hiddenCTAs.Contains(button.GameObject.Name))
            return;
        var column = location switch
        {
            CTALocation.LEFT => (_leftSideIcons, LeftSideEventIconParent),
            CTALocation.RIGHT => (_rightSideIcons, RightSideEventIconParent),
            _ => default((List<CTAButton>, RectTransform?)?),
        };
        if (column is var (icons, parent))
        {
            if (parent is not null)
                button.Transform.SetParent(parent.Transform, keepWorldPose: false);
            if (!icons.Contains(button))
                icons.Add(button);
        }
        button.Transform.LocalScale = Vector3.One;
        button.GameObject.SetActive(true);
        // Comes before the refit because settling an overlap can shorten a column, and may even
        // destroy the button just shown.
        OrderColumns();
        ScaleIcons(location, 0);
    }

    public void RemoveCTA(CTAButton ctaButton)
    {
        var location = _leftSideIcons.Remove(ctaButton) ? CTALocation.LEFT : _rightSideIcons.Remove(ctaButton) ? CTALocation.RIGHT : CTALocation.NONE;
        if (location == CTALocation.NONE)
            return;
        ctaButton.GameObject.SetActive(false);
        ScaleIcons(location, 0);
    }

    public void ScaleIcons(CTALocation location, float progressBarHeight)
    {
        if (location == CTALocation.PROGRESSBAR)
        {
            // The strip gets a gap below it only when it has height: 60 becomes 75 with a spacing
            // of 15. The field keeps the sum, since refits after a button change pass 0.
            _progressBarTotalHeight = progressBarHeight + (progressBarHeight > 0 ? IconSpacing : 0);
            if (ProgressBarParent is not null)
                ProgressBarParent.SizeDelta = ProgressBarParent.SizeDelta with { Y = progressBarHeight };
        }
        var needed = Math.Max(NeededHeight(_leftSideIcons.Count), NeededHeight(_rightSideIcons.Count));
        ScrolledIconColumns.Fit(ScrolledList, [LeftSideEventIconParent, RightSideEventIconParent], _progressBarTotalHeight, needed);
    }

    /// <summary>
    /// Gaps lie only between icons: three at 215 with a spacing of 15 need 645 + 30 = 675.
    /// </summary>
    private int NeededHeight(int icons) => icons == 0 ? 0 : IconHeight * icons + IconSpacing * (icons - 1);

    private void OrderColumns()
    {
        foreach (var icons in new[] { _leftSideIcons, _rightSideIcons })
        {
            ResolveOverlaps(icons);
            // The sort is stable, so icons sharing a slot keep their order; ToList copies the
            // result before the list it reads is cleared.
            var ordered = icons.OrderBy(i => i.PreferredIconSlot).ToList();
            icons.Clear();
            icons.AddRange(ordered);
            for (var i = 0; i < icons.Count; i++)
                icons[i].Transform.SiblingIndex = i;
        }
    }

    /// <summary>Of two icons wanting one slot the second loses when the first takes priority, otherwise the first, unless the first may not be removed.</summary>
    private void ResolveOverlaps(List<CTAButton> icons)
    {
        // A newly added button is last in the list, so it is the second of its pair: with neither
        // flag set on the first, the newcomer takes the slot. The second's own flags are not read.
        for (var a = 0; a < icons.Count; a++)
            for (var b = a + 1; b < icons.Count; b++)
            {
                var first = icons[a];
                var second = icons[b];
                if (first.PreferredIconSlot != second.PreferredIconSlot || first.DontRemoveInOverlap)
                    continue;
                var loser = first.TaskesPriorityInOverlap ? second : first;
                _hiddenCTAs.Add(loser.GameObject.Name);
                icons.Remove(loser);
                loser.GameObject.SetActive(false);
                Destroy(loser.GameObject);
                // The removal shifts the indices, so the search starts over; each round drops one
                // icon, so it ends.
                ResolveOverlaps(icons);
                return;
            }
    }
}
