/*
 * Shows one fashion piece as a line of level circles and works out each circle's state from the
 * saved level and the piece's definition. Open stores the request in fields and calls Refresh,
 * which reads the save again and hands each row its data, so Refresh can be repeated after the
 * level has changed. A tap comes back from a row through SelectLevelDisplay, which records the
 * level, tells the listener and clears the other rows. Rows are made on demand and hidden when a
 * piece has fewer levels.
 */
using System.Globalization;
using Engine.UI;

namespace Fashion;

/// <summary>One piece with a row for each of its levels: owned, active, buyable next (when upgrades are allowed and a
/// collection sells it) or locked, with its progress and name.</summary>
public sealed class FashionPieceDetail : Component
{
    /// <summary>
    /// Runs for a notified selection and also when a tap deselects a row, with the same piece data
    /// in both cases.
    /// </summary>
    public delegate void OnLevelDisplaySelected(FashionPieceData pieceData);

    /// <summary>
    /// Distance between the centres of neighbouring rows; with circles 80 wide it leaves a gap of
    /// 12.
    /// </summary>
    private const float LevelStep = 92;

    /// <summary>
    /// Index i shows level i + 1. The list grows and is never trimmed, so it can hold more rows
    /// than the current piece has levels.
    /// </summary>
    private readonly List<FashionPieceDetailLevel> _levelDisplays = [];
    private FashionPieceIdentifier _identifier;
    /// <summary>
    /// Counted from 1 like the piece's levels; null when no level is active.
    /// </summary>
    private int? _activeLevel;
    private bool _allowUpgrades = true;
    private bool _allowDeselection = true;
    private OnLevelDisplaySelected? _onLevelDisplaySelected;
    private Action? _onClosed;

    public GameObject? ViewParent { get; set; }
    public TextElement? ProgressText { get; set; }
    public Image? ProgressFill { get; set; }
    public TextElement? NameText { get; set; }
    public RectTransform? LevelDisplayParent { get; set; }
    public string LevelMaxed { get; set; } = "Max level {0}";
    public Button? CloseButton { get; set; }

    public IReadOnlyList<FashionPieceDetailLevel> LevelDisplays => _levelDisplays;

    /// <summary>Small views of the piece shown with the detail (its crowns per level, a maximum-level flag), set at each refresh.</summary>
    public List<FashionPieceDependentView> DependentViews { get; } = [];

    public FashionPieceIdentifier Identifier => _identifier;

    /// <summary>
    /// Follows the whole hierarchy, so a hidden ancestor counts as closed too, as does a missing
    /// ViewParent.
    /// </summary>
    public bool IsOpen => ViewParent?.ActiveInHierarchy == true;

    public void Open(FashionPieceIdentifier identifier, int? activeLevel, bool allowUpgrades, OnLevelDisplaySelected? onLevelDisplayClick, Action? onClosed,
        bool allowDeselection)
    {
        (_identifier, _activeLevel, _allowUpgrades, _onLevelDisplaySelected, _onClosed) = (identifier, activeLevel, allowUpgrades, onLevelDisplayClick, onClosed);
        // Without a listener the rows are not clickable, so deselection is switched off as well.
        _allowDeselection = allowDeselection && onLevelDisplayClick is not null;
        ViewParent?.SetActive(true);
        Refresh();
    }

    public void Refresh()
    {
        var definition = FashionManager.Instance?.GetFashionPieceDefinition(_identifier);
        var current = FashionSaveData.Instance?.GetFashionPieceLevel(_identifier) ?? 0;
        // Without a definition the piece is treated as having a single level.
        var max = definition?.GetLevelMax() ?? 1;
        foreach (var view in DependentViews)
            view.SetView(_identifier);
        if (ProgressText is not null)
            ProgressText.Text = current == max ? string.Format(CultureInfo.InvariantCulture, LevelMaxed, current) : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max);
        // The cast keeps the division from being a whole-number one: level 2 of 5 fills 0.4
        // instead of 0. A maximum of zero would divide by zero, so it gives an empty bar.
        if (ProgressFill is not null)
            ProgressFill.FillAmount = max <= 0 ? 0 : (float)current / max;
        if (NameText is not null)
            NameText.Text = definition?.DisplayName ?? _identifier.Name;
        var upgradeable = _allowUpgrades && IsUpgradeable(definition);
        for (var level = 1; level <= max; level++)
        {
            var row = RowAt(level - 1);
            row.GameObject.SetActive(true);
            // The upgradable test must come first, because the next level is also above the
            // current one and would otherwise be locked. With level 2 owned of 4 and an upgrade on
            // sale, level 3 is Upgradable, level 4 Locked, and levels 1 and 2 are None or, if
            // chosen, Active.
            var state = level - 1 == current && upgradeable ? FashionPieceDetailLevel.State.Upgradable
                : level > current ? FashionPieceDetailLevel.State.Locked
                : _activeLevel == level ? FashionPieceDetailLevel.State.Active : FashionPieceDetailLevel.State.None;
            row.Initialize(this, new FashionPieceData(_identifier, level), state, _onLevelDisplaySelected is not null, _activeLevel == level, _allowDeselection);
        }
        // Hides rows left from a piece with more levels: going from 5 levels to 3 hides indexes 3
        // and 4.
        for (var hidden = max; hidden < _levelDisplays.Count; hidden++)
            _levelDisplays[hidden].GameObject.SetActive(false);
    }

    /// <summary>A collection offers the piece for currency and has not sold it its maximum number of times.</summary>
    private bool IsUpgradeable(FashionPieceDefinition? definition)
    {
        // The reward is built just as a key for the collection lookup and is not granted. A piece
        // that no collection lists gives a null item and so counts as not upgradeable.
        var probe = new FashionPieceReward { Identifier = _identifier, MaxLevel = definition?.GetLevelMax() ?? 1, Rarity = definition?.Rarity ?? default };
        var item = Collection.AllCollectionsManager.Instance?.GetCollectionItem(probe);
        return item?.GetPurchaseableSource() is { } source && !item.WasPurchasedMaxTimes(source.GetSourceType());
    }

    public void SelectLevelDisplay(FashionPieceData pieceData, bool notify)
    {
        // Recorded before the listener runs, so a Refresh called from the listener already uses
        // the new level.
        _activeLevel = pieceData.Level;
        if (notify)
            _onLevelDisplaySelected?.Invoke(pieceData);
        // The row that made the call has set its own state already. Deselect does not call back
        // into this class, so the loop cannot recurse.
        foreach (var row in _levelDisplays.Where(r => r.PieceData != pieceData))
            row.Deselect();
    }

    public void AnimateUpgrade(FashionPieceData pieceData)
    {
        // Hidden rows keep the data of their last use, so the active test keeps them out of the
        // match.
        foreach (var row in _levelDisplays.Where(r => r.GameObject.ActiveSelf && r.PieceData == pieceData))
            row.AnimateUpgrade();
    }

    public void Close() => Close(notify: true);

    /// <summary>Hides the view; the closed callback runs only when <paramref name="notify"/>.</summary>
    public void Close(bool notify)
    {
        // A second Close does nothing, so the closed callback does not run twice for one opening.
        if (!IsOpen)
            return;
        ViewParent?.SetActive(false);
        if (notify)
            _onClosed?.Invoke();
    }

    public void HideCloseButton() => CloseButton?.GameObject.SetActive(false);

    /// <summary>
    /// Takes an index counted from 0 and creates rows up to it; LevelDisplayParent must be set
    /// before a row has to be created.
    /// </summary>
    private FashionPieceDetailLevel RowAt(int index)
    {
        while (_levelDisplays.Count <= index)
        {
            var row = FashionPieceDetailLevel.Create(LevelDisplayParent!, _levelDisplays.Count);
            row.GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(_levelDisplays.Count * LevelStep, 0);
            _levelDisplays.Add(row);
        }
        // Runs for reused rows too, since a new piece can have another number of levels without
        // needing a new row.
        Recentre();
        return _levelDisplays[index];
    }

    /// <summary>Centres the shown levels in the detail's width, drawn smaller when a long row would run past it.</summary>
    private void Recentre()
    {
        if (LevelDisplayParent is null)
            return;
        var visible = FashionManager.Instance?.GetFashionPieceDefinition(_identifier)?.GetLevelMax() ?? _levelDisplays.Count;
        // From the left edge of the first circle to the right edge of the last: 5 levels give 4 *
        // 92 + 80 = 448.
        var span = (visible - 1) * LevelStep + FashionPieceDetailLevel.Size;
        var room = LevelDisplayParent.ParentRect?.Size.X ?? span;
        // A row never grows past its normal size: a span of 448 in a room of 300 is drawn at about
        // 0.67, and in a room of 600 at 1.
        var scale = Math.Min(1, room / span);
        LevelDisplayParent.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        // Rows start at 0 and run right, so the parent moves left by half the distance between the
        // first and last centres: 184 for 5 levels at full size. The parent's scale does not
        // shrink its own position, hence the extra factor.
        LevelDisplayParent.AnchoredPosition = new System.Numerics.Vector2(-(visible - 1) * LevelStep / 2 * scale, LevelDisplayParent.AnchoredPosition.Y);
    }
}
