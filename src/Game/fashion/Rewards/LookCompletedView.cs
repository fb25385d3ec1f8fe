/*
 * Builds and runs a reusable celebration overlay. Build creates it hidden, Open fills it for one
 * collection and brings it to the front, and Continue or Hide closes it. The stored callback lasts
 * from Open until the view closes, so each opening reports back at most once.
 */
using Common;
using Engine.UI;

namespace Fashion;

/// <summary>Celebrates a collection whose look the player has just completed: its name and its pieces over a dimmed backdrop;
/// Continue (or a skip) hides it, and only Continue reports back.</summary>
public sealed class LookCompletedView : Component
{
    public const string TitleString = "LOOK COMPLETE!";
    /// <summary>
    /// Six cells make two rows of three: 3 * 120 + 2 * 14 = 388 fits the 420 width, and 2 * 110 +
    /// 10 = 230 exactly fills the height of the pieces area.
    /// </summary>
    private const int MaxPiecesShown = 6;

    private Action? _onComplete;

    public TextElement? TitleText { get; private set; }

    public TextElement? CollectionNameText { get; private set; }

    public RectTransform? PiecesParent { get; private set; }

    public Button? ContinueButton { get; private set; }

    public Collection.Collection? Shown { get; private set; }

    public string Sfx { get; set; } = "fashion_piece_upgrade";

    /// <summary>
    /// Returns the view inactive; Open must be called to show it.
    /// </summary>
    public static LookCompletedView Build(RectTransform parent)
    {
        var root = UiParts.Stretched("LookCompletedView", parent);
        var view = root.GameObject.AddComponent<LookCompletedView>();
        root.GameObject.AddComponent<Image>(i => i.Color = new Engine.Rendering.Color(34, 10, 38, 200));
        var card = UiParts.Rect("Card", root, 0, 0, 460, 520);
        UiParts.Art(card, "art/ui/dialog_frame");
        view.TitleText = UiParts.Label(UiParts.Rect("Title", card, 0, 200, 420, 60), TitleString, 42);
        view.CollectionNameText = UiParts.Label(UiParts.Rect("CollectionName", card, 0, 140, 400, 44), "", 28, bold: false);
        view.PiecesParent = UiParts.Rect("Pieces", card, 0, -10, 420, 230);
        view.PiecesParent.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new System.Numerics.Vector2(120, 110);
            g.Spacing = new System.Numerics.Vector2(14, 10);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 3;
            g.ChildAlignment = TextAnchor.MiddleCenter;
        });
        view.ContinueButton = UiParts.Button(card, "LookContinue", "CONTINUE", 0, -200, 240, "art/ui/button_green");
        view.ContinueButton.OnClick.AddListener(view.Continue);
        root.GameObject.SetActive(false);
        return view;
    }

    /// <summary>Shows the collection; <paramref name="onComplete"/> runs once, when the player continues.</summary>
    public void Open(Collection.Collection collection, Action onComplete)
    {
        _onComplete = onComplete;
        Shown = collection;
        if (CollectionNameText is not null)
            CollectionNameText.Text = collection.GetDisplayName().ToUpperInvariant();
        ShowPieces(collection);
        GameObject.SetActive(true);
        // The view may have been built before its siblings, so it moves to the end to be drawn
        // over them.
        Transform.SetAsLastSibling();
        if (!string.IsNullOrEmpty(Sfx))
            SoundManager.SoundManager.TryPlay(Sfx);
    }

    public void Hide()
    {
        // Dropping the callback is what makes a skip silent.
        _onComplete = null;
        GameObject.SetActive(false);
    }

    private void ShowPieces(Collection.Collection collection)
    {
        if (PiecesParent is null)
            return;
        // Iterates over a copy, because destroying a child can change the list being walked. This
        // clears the icons of the previous opening.
        foreach (var child in PiecesParent.Transform.Children.ToList())
            Destroy(child.GameObject);
        // Filters before limiting, so rewards of other kinds do not use up any of the six places.
        foreach (var piece in collection.GetItems().Select(static i => i.Reward).OfType<FashionPieceReward>().Take(MaxPiecesShown))
        {
            var cell = UiParts.Rect("Piece", PiecesParent, 0, 0, 110, 110);
            RewardsManager.Instance?.CreateRewardIcon(piece, cell)?.SetParent(cell);
        }
    }

    private void Continue()
    {
        // Hide clears the field, so the callback is kept here first. It runs after hiding, which
        // lets it call Open again without the new showing being closed at once.
        var done = _onComplete;
        Hide();
        done?.Invoke();
    }
}
