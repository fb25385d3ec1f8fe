/*
 * Shows one piece's picture, name, crown count and "new" flag, and refreshes them once when an
 * upgrade is animated. Show must come first, because it stores the reward that later updates draw
 * from. AnimateUpgrade then pops the picture and calls UpdateDisplay, which replaces the icon
 * object and redraws the crowns.
 */
using Engine.Animation;
using Engine.UI;

namespace Fashion;

/// <summary>A large picture of one piece at a level, with its crown count view and a "new" flag; an upgrade pops it and
/// swaps the picture to the piece's owned level.</summary>
public sealed class FashionPieceDisplay : Component
{
    private FashionPieceIdentifier _pieceIdentifier;
    private FashionPieceReward? _reward;
    private RectTransform? _shownIcon;
    /// <summary>
    /// Set by the first AnimateUpgrade after a Show and cleared by the next Show.
    /// </summary>
    private bool _receivedVisualUpdate;

    public CrownCountView? CrownCountView { get; set; }
    public RectTransform? RewardIconParent { get; set; }
    public GameObject? NewDisplay { get; set; }
    public TextElement? NameText { get; set; }
    public bool UpdateCrownCountViewEveryFrame { get; set; }

    public FashionPieceIdentifier PieceIdentifier => _pieceIdentifier;

    public int ShownLevel { get; private set; }

    public void Show(FashionPieceIdentifier identifier, FashionPieceReward reward, bool? newPiece)
    {
        (_pieceIdentifier, _reward, _receivedVisualUpdate) = (identifier, reward, false);
        // The comparison binds tighter than the ??, so an explicit newPiece wins and null falls
        // back to "the piece is at level 1".
        NewDisplay?.SetActive(newPiece ?? reward.GetPieceLevel() == 1);
        if (NameText is not null)
            NameText.Text = reward.GetName();
        UpdateDisplay(reward.GetPieceLevel());
    }

    public void UpdateDisplay(int level)
    {
        ShownLevel = level;
        if (RewardIconParent is not null && _reward is not null)
        {
            // The old icon must go first, or the new one would be added beside it. The check also
            // covers the first call and an icon that was destroyed elsewhere.
            if (_shownIcon.IsAlive())
                Destroy(_shownIcon!.GameObject);
            var address = Collection.CollectionItemPicture.AddressOf(_reward, large: true) ?? Collection.CollectionItemPicture.FallbackAddress;
            // The icon's size comes from the parent's width, so the parent has to be sized before
            // this runs.
            _shownIcon = UiParts.Icon(RewardIconParent, address, 0, 0, RewardIconParent.SizeDelta.X).GetComponent<RectTransform>();
        }
        CrownCountView?.Show(_pieceIdentifier, _reward, null);
    }

    /// <summary>Pops the picture and shows the piece at its owned level, once per <see cref="Show"/>.</summary>
    public void AnimateUpgrade()
    {
        // The pop plays on each call, while the update below it runs once per Show.
        if (RewardIconParent is { } parent)
        {
            parent.Transform.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1);
            // OutBack overshoots full size slightly before it settles at 1.
            parent.Transform.TweenScale(System.Numerics.Vector3.One, 0.35f).SetEase(Ease.OutBack);
        }
        if (_receivedVisualUpdate || _reward is null)
            return;
        _receivedVisualUpdate = true;
        UpdateDisplay(_reward.GetPieceLevel());
    }

    protected override void Update()
    {
        // Lets the crown view follow values that change between calls of Show, at the cost of a
        // redraw per frame.
        if (UpdateCrownCountViewEveryFrame)
            CrownCountView?.Redraw();
    }
}
