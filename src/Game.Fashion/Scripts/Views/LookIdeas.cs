using Engine.Logging;
using Engine.UI;

namespace Fashion;

/// <summary>
/// A row of look ideas: the player's own avatar in random looks from the clothing catalogue, each a live tile of the
/// avatar bakery. The first looks show at once (the avatars load their pieces as any avatar does); then every few seconds
/// one card changes to a new look once its pieces have downloaded through the queue (a look whose download failed is
/// skipped and the card keeps its look), and the avatar in it dresses up with the change animation. The cards keep their
/// looks while the dressing room covers them.
/// </summary>
public sealed class LookIdeas : Component
{
    public const int CARD_COUNT = BakedAvatarNodeInfo.MAX_TILE_INDEX;
    public const float SECONDS_BETWEEN_CHANGES = 4f;
    public const string WAITING_ICON = "Waiting";

    private readonly List<RectTransform> _cards = [];
    private float _nextChange = -1;
    private int _nextCard;

    /// <summary>The pictures of the cards; each gets its loader with its first look, so no puppet is ever built in a look
    /// of its own choosing.</summary>
    public IEnumerable<AvatarExampleLoader> Cards => _cards.Select(c => c.GetComponent<AvatarExampleLoader>()).OfType<AvatarExampleLoader>();

    /// <summary>How many looks the cards have been given so far.</summary>
    public int LooksShown { get; private set; }

    public static LookIdeas Add(RectTransform page, float y)
    {
        var row = UiParts.Rect("LookIdeas", page, 0, y, 470, 190);
        UiParts.Label(UiParts.Rect("Title", row, 0, 80, 300, 30), "Look ideas", 24);
        var ideas = row.GameObject.AddComponent<LookIdeas>();
        for (var i = 0; i < CARD_COUNT; i++)
        {
            var card = UiParts.Rect("Idea" + i, row, -177 + i * 118, -14, 110, 160);
            UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
            var picture = UiParts.Rect("Avatar", card, 0, 0, 156, 156);
            UiParts.Icon(picture, "art/icons/download_spinner", 0, 0, 44).GameObject.Name = WAITING_ICON;
            ideas._cards.Add(picture);
        }
        return ideas;
    }

    protected override void Update()
    {
        if (FashionManager.Instance is not { Initialized: true } manager || FashionSaveData.Instance is not { } save
            || DressUpUIController.Instance is { IsOpen: true })
            return;
        var now = (float)Runtime.Time.Time;
        if (_nextChange < 0)
        {
            foreach (var card in _cards)
                Dress(card, NewLook(save));
            _nextChange = now + SECONDS_BETWEEN_CHANGES;
            return;
        }
        if (now < _nextChange)
            return;
        _nextChange = now + SECONDS_BETWEEN_CHANGES;
        ShowNewLook(manager, save, _cards[_nextCard]);
        _nextCard = (_nextCard + 1) % _cards.Count;
    }

    protected override void OnDestroy() => FashionManager.Instance?.UnregisterAssetRequester(this);

    private static FashionOutfitData NewLook(FashionSaveData save)
    {
        var pieces = new FashionPieceSetData();
        pieces.Randomize();
        return FashionOutfitData.TryCreate(save.GetAvatarData(FashionAvatarStatus.InZazo), pieces);
    }

    /// <summary>Downloads the pieces of the card's next look that are not local yet, quietly behind other downloads, then
    /// dresses the card in it.</summary>
    private void ShowNewLook(FashionManager manager, FashionSaveData save, RectTransform card)
    {
        var look = NewLook(save);
        var pieces = look.PieceSet;
        var missing = pieces.GetPieces(copy: false).Select(p => p.Identifier.StringID).Where(stem => !manager.DressAssetsExist(stem)).ToList();
        if (missing.Count == 0)
        {
            Dress(card, look);
            return;
        }
        Log.Info($"[Fashion] A look idea waits for {missing.Count} piece(s) to download");
        manager.RequestDressAssets(missing, null, _ =>
        {
            if (manager.Downloader?.Failures.Items.Intersect(missing).Any() != true)
                Dress(card, look);
        }, this, keepAssetObject: false);
    }

    private void Dress(RectTransform card, FashionOutfitData look)
    {
        if (!card.IsAlive())
            return;
        card.Transform.Find(WAITING_ICON)?.GameObject.SetActive(false);
        card.GameObject.GetOrAddComponent<AvatarExampleLoader>().SetNewOutfit(look, dataWasChanged: true);
        LooksShown++;
    }
}
