/*
 * Shows one offered piece as a button and keeps one button of its group chosen at a time. SetUp
 * hands it the piece, the callbacks and the group's list. A first press marks the button, previews
 * the piece through a callback and unmarks the others; a press on the chosen button calls the
 * choose callback. The price is not handled here, so paying is up to the code behind that
 * callback.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The button of one offered piece at the level it would have: a tap previews it on the avatar and unselects the
/// others; a second tap or Select chooses it, and only then is the step's price paid.</summary>
public sealed class ChallengesStepButton_Choose_Option : Component
{
    private Action<FashionPieceData>? _setActivePiece;
    private Action? _clearActivePiece;
    private Action? _chooseActivePiece;
    /// <summary>
    /// Held by reference and read only when a button is chosen, so buttons added to the list after
    /// SetUp are still unmarked. It may contain this button, which SetChosen skips.
    /// </summary>
    private List<ChallengesStepButton_Choose_Option> _allChoices = [];

    public RectTransform? PieceImageParent { get; set; }
    public GameObject? ChosenView { get; set; }
    public TextElement? LevelText { get; set; }
    public TextElement? NameText { get; set; }

    /// <summary>The level badge: gold for a piece the player does not have yet, teal for one they would upgrade.</summary>
    public FashionPieceDependentView? OwnedBadge { get; set; }
    public Button? Button { get; set; }

    public FashionPieceData PieceData { get; private set; }
    public bool Chosen { get; private set; }

    public static ChallengesStepButton_Choose_Option Create(RectTransform parent, string name, float x, float y)
    {
        var size = ChallengesScreenLayout.OptionSize;
        var rect = UiParts.Rect(name, parent, x, y, size, size + 34);
        UiParts.Art(rect, "art/ui/panel");
        // Measures 12 units more than the button both ways, 148 by 182 against 136 by 170, so that
        // it shows as a border around it.
        var chosen = UiParts.Rect("Chosen", rect, 0, 0, size + 12, size + 46);
        UiParts.Art(chosen, "art/ui/tab_selected").RaycastTarget = false;
        var picture = UiParts.Rect("Picture", rect, 0, 16, size - 24, size - 24);
        var level = UiParts.Rect("Level", rect, 0, -62, 90, 32);
        var badge = UiParts.Art(level, "art/ui/badge_gold");
        badge.RaycastTarget = false;
        var owned = level.GameObject.AddComponent<FashionPieceDependentView_SpriteSwapOwned>(v =>
            (v.Image, v.OwnedSprite, v.UnownedSprite) = (badge, "art/ui/badge_teal", "art/ui/badge_gold"));
        var levelText = UiParts.Label(UiParts.Rect("Text", level, 0, 2, 80, 28), "", 20, colour: Color.White);
        var button = rect.GameObject.AddComponent<Button>();
        var option = rect.GameObject.AddComponent<ChallengesStepButton_Choose_Option>(o =>
            (o.PieceImageParent, o.ChosenView, o.LevelText, o.OwnedBadge, o.Button) = (picture, chosen.GameObject, levelText, owned, button));
        button.OnClick.AddListener(option.OnPress);
        return option;
    }

    public void SetUp(FashionPieceData pieceData, Action<FashionPieceData> setActivePiece, Action clearActivePiece,
        Action chooseActivePiece, List<ChallengesStepButton_Choose_Option> allChoices)
    {
        (PieceData, _setActivePiece, _clearActivePiece, _chooseActivePiece, _allChoices) = (pieceData, setActivePiece, clearActivePiece, chooseActivePiece, allChoices);
        // Each call adds an icon to the picture's parent and removes none, so SetUp expects a
        // newly created button.
        if (PieceImageParent is not null)
        {
            var reward = new FashionPieceReward { Identifier = pieceData.Identifier };
            // A piece without a picture address of its own gets the fallback picture, so the
            // option is not left blank.
            var address = Collection.CollectionItemPicture.AddressOf(reward) ?? Collection.CollectionItemPicture.FallbackAddress;
            UiParts.Icon(PieceImageParent, address, 0, 0, PieceImageParent.SizeDelta.X);
        }
        // Level 1 or lower reads "New", while level 3 reads "Lv 3".
        if (LevelText is not null)
            LevelText.Text = pieceData.Level <= 1 ? "New" : string.Format(CultureInfo.InvariantCulture, "Lv {0}", pieceData.Level);
        OwnedBadge?.SetView(pieceData);
        ChosenView?.SetActive(false);
    }

    /// <summary>A first tap previews the piece; a tap on the previewed piece chooses it.</summary>
    public void OnPress()
    {
        if (Chosen)
            _chooseActivePiece?.Invoke();
        else
            SetChosen();
    }

    /// <summary>
    /// Returns early when already chosen, so the preview callback runs once per selection. The flag
    /// is set before the callback, which therefore already finds this button chosen.
    /// </summary>
    public void SetChosen()
    {
        if (Chosen)
            return;
        Chosen = true;
        ChosenView?.SetActive(true);
        _setActivePiece?.Invoke(PieceData);
        foreach (var other in _allChoices.Where(o => o != this))
            other.SetNotChosen();
    }

    /// <summary>
    /// Calls no callback on purpose: SetChosen uses it on the other buttons after the new preview
    /// has begun, and clearing the active piece there would undo that preview.
    /// </summary>
    public void SetNotChosen()
    {
        Chosen = false;
        ChosenView?.SetActive(false);
    }

    /// <summary>
    /// Differs from OnPress on a chosen button: it drops the selection and clears the active piece
    /// instead of choosing it.
    /// </summary>
    public void ToggleChosen()
    {
        if (!Chosen)
        {
            SetChosen();
            return;
        }
        SetNotChosen();
        _clearActivePiece?.Invoke();
    }
}
