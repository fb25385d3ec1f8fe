/*
 * Draws one level circle and turns taps on it into selections for the owning detail view. Create
 * builds the parts, but Initialize must follow to give the row its data and set which overlays
 * show; it is called again whenever the detail refreshes. RowState and Selected are kept apart, so
 * a level that is not owned can be selected for preview. Each change of either ends in
 * UpdateStateView, which derives the visible overlays from the two.
 */
using System.Globalization;
using Engine.Animation;
using Engine.UI;

namespace Fashion;

/// <summary>One level row of a piece's detail view: owned, owned and active, buyable next, or locked; a tap selects it.</summary>
public sealed class FashionPieceDetailLevel : Component
{
    /// <summary>
    /// None and Active are owned levels and trade places as the row is selected and deselected;
    /// Upgradable and Locked stay as they are through both.
    /// </summary>
    public enum State
    {
        None = 0,
        Active = 1,
        Upgradable = 2,
        Locked = 3,
    }

    private FashionPieceDetail? _parent;
    private bool _clickable;
    private bool _allowDeselection = true;

    public GameObject? ActiveView { get; set; }
    public GameObject? LockedView { get; set; }
    public GameObject? UpgradableView { get; set; }
    public GameObject? PreviewView { get; set; }
    public GameObject? UnlockedView { get; set; }
    public TextElement? LevelText { get; set; }
    public Button? SelectButton { get; set; }

    public FashionPieceData PieceData { get; private set; }
    public State RowState { get; private set; }
    public bool Selected { get; private set; }

    /// <summary>The width and height of a level's circle.</summary>
    public const float Size = 80;

    public static FashionPieceDetailLevel Create(RectTransform parent, int index)
    {
        var rect = UiParts.Rect("Level" + (index + 1), parent, 0, 0, Size, Size);
        UiParts.Art(rect, "art/ui/badge_pink", ImageType.Simple);
        var row = rect.GameObject.AddComponent<FashionPieceDetailLevel>();
        row.ActiveView = Overlay(rect, "Active", "art/ui/badge_gold");
        row.UpgradableView = Overlay(rect, "Upgradable", "art/ui/badge_teal");
        // At 96 against the circle's 80, the ring stands out by 8 on each side.
        row.PreviewView = Overlay(rect, "Preview", "art/events/ring_track", 96);
        row.LevelText = UiParts.Label(UiParts.Rect("Level", rect, 0, 2, 60, 44), "", 30, colour: Engine.Rendering.Color.White);
        // The lock and the check take the same corner, so UpdateStateView hides the check on
        // levels that are not owned.
        row.LockedView = UiParts.Icon(rect, "art/icons/lock", 24, -24, 34).GameObject;
        row.UnlockedView = UiParts.Icon(rect, "art/icons/check", 24, -24, 34).GameObject;
        row.SelectButton = rect.GameObject.AddComponent<Button>();
        row.SelectButton.OnClick.AddListener(row.OnClick);
        return row;
    }

    private static GameObject Overlay(RectTransform rect, string name, string art, float size = Size)
    {
        var overlay = UiParts.Rect(name, rect, 0, 0, size, size);
        // Overlays lie on the button's area and must not catch the taps meant for it.
        UiParts.Art(overlay, art, ImageType.Simple).RaycastTarget = false;
        return overlay.GameObject;
    }

    public void Initialize(FashionPieceDetail parent, FashionPieceData pieceData, State state, bool clickable, bool selected, bool allowDeselection)
    {
        (_parent, PieceData, RowState, _clickable, Selected, _allowDeselection) = (parent, pieceData, state, clickable, selected, allowDeselection);
        var definition = FashionManager.Instance?.GetFashionPieceDefinition(pieceData.Identifier);
        // A background shows the crowns it gives, or 1 without a definition, where other slots
        // show the level number.
        if (LevelText is not null)
            LevelText.Text = (pieceData.Identifier.Slot == FashionPieceSlot.Background ? definition?.CrownReward ?? 1 : pieceData.Level).ToString(CultureInfo.InvariantCulture);
        // The check is cleared at each refresh and comes back through ShowUnlocked, so a refresh
        // after AnimateUpgrade removes it again.
        UnlockedView?.SetActive(false);
        UpdateStateView();
    }

    public void Select(bool notify)
    {
        if (RowState == State.None)
            RowState = State.Active;
        Selected = true;
        UpdateStateView();
        // Passes the choice to the detail view, which deselects the other rows and, if notify is
        // set, tells the listener.
        _parent?.SelectLevelDisplay(PieceData, notify);
    }

    /// <summary>
    /// Changes this row alone and does not report to the parent, which lets the parent call it
    /// while looping over its rows.
    /// </summary>
    public void Deselect()
    {
        if (RowState == State.Active)
            RowState = State.None;
        Selected = false;
        UpdateStateView();
    }

    public void OnClick()
    {
        if (!_clickable)
            return;
        // The first tap selects; a tap on the selected row deselects it where that is allowed.
        if (!Selected)
        {
            Select(true);
            return;
        }
        if (!_allowDeselection)
            return;
        Deselect();
        // The listener hears of a deselection through the same call as a selection; by then
        // Selected is already false.
        _parent?.SelectLevelDisplay(PieceData, true);
    }

    public void ShowUnlocked() => UnlockedView?.SetActive(true);

    /// <summary>Pops the row and marks it owned.</summary>
    public void AnimateUpgrade()
    {
        ShowUnlocked();
        // Starts enlarged and shrinks back to normal size, so the row ends at scale 1.
        Transform.LocalScale = new System.Numerics.Vector3(1.4f, 1.4f, 1);
        Transform.TweenScale(System.Numerics.Vector3.One, 0.3f);
    }

    private void UpdateStateView()
    {
        LockedView?.SetActive(RowState == State.Locked);
        // A selected row shows the active look even when its level is locked or still to be
        // bought.
        ActiveView?.SetActive(RowState == State.Active || Selected);
        UpgradableView?.SetActive(RowState == State.Upgradable);
        if (RowState is State.Upgradable or State.Locked)
            UnlockedView?.SetActive(false);
        // The "or" belongs to the pattern, so this reads as Selected and (Upgradable or Locked):
        // an unselected locked row shows no preview ring.
        PreviewView?.SetActive(Selected && RowState is State.Upgradable or State.Locked);
        if (SelectButton is not null)
            SelectButton.Interactable = _clickable;
    }
}
