using System.Numerics;
using Engine.UI;

namespace Collection;

/// <summary>The card of one single collection on a collection page: a header with its name and progress that expands the card
/// in place to show the collection's grid, or collapses it again. A locked card shows its lock text and ignores taps.</summary>
public sealed class CollectionCard : Component
{
    public const float Width = 480;
    public const float CollapsedHeight = 96;
    private const float HeroSize = CollapsedHeight - 28;
    public const float SectionScale = 0.46f;

    private SingleCollection? _collection;
    private CollectionSection? _section;
    private RectTransform? _body;
    private float _laidOutExtensionHeight;

    public bool IsExpanded { get; private set; }

    /// <summary>A card shown alone on its page stays open: its header's tap does not close it.</summary>
    public bool StaysOpen { get; set; }
    public SingleCollection? Collection => _collection;
    public Button? HeaderButton { get; private set; }
    public CollectionSection? Section => _section;
    public Action? LayoutChanged { get; set; }
    public List<CollectionSectionExtension> Extensions { get; } = [];

    public float Height => CollapsedHeight + (IsExpanded && _section is not null ? _section.CalculateHeight() * SectionScale : 0) + ExtensionHeight();

    /// <summary>What the extensions showing a block at the card's foot add to its height.</summary>
    private float ExtensionHeight() => Extensions.Sum(static e => e.GetHeight());

    public static CollectionCard Create(RectTransform parent, SingleCollection collection)
    {
        var rect = UiParts.Rect("Card_" + collection.GetCollectionID(), parent, 0, 0, Width, CollapsedHeight);
        var card = rect.GameObject.AddComponent<CollectionCard>();
        card._collection = collection;
        var header = UiParts.Rect("Header", rect, 0, 0, Width, CollapsedHeight);
        UiParts.Art(header, "art/ui/panel");
        if (collection.GetConfig().Images.Hero is { Length: > 0 } hero)
            ShowHero(header, hero);
        UiParts.Icon(header, collection.GetConfig().Images.Icon is { Length: > 0 } icon ? icon : CollectionItemPicture.FallbackAddress, -196, 0, 56);
        UiParts.Label(UiParts.Rect("Name", header, -40, 12, 240, 40), collection.GetDisplayName(), 30);
        var progress = UiParts.Label(UiParts.Rect("Progress", header, -40, -22, 240, 30), "", 20, bold: false);
        header.GameObject.AddComponent<CollectionProgressText>(p => { p.Collection = collection; p.Text = progress; });
        UiParts.Label(UiParts.Rect("Arrow", header, 196, 0, 60, 60), "", 40).GameObject.AddComponent<CollectionCardArrow>(a => a.Card = card);
        var badge = UiParts.Rect("NewBadge", header, 120, 24, 76, 30);
        UiParts.Art(badge, "art/ui/button_pink").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", badge, 0, 1, 64, 24), "NEW", 18, colour: Engine.Rendering.Color.White);
        header.GameObject.AddComponent<CollectionNewBadge>(b => { b.Collection = collection; b.Badge = badge.GameObject; });
        foreach (var prefab in parent.Runtime.Singletons.Get<CollectionCardExtensions>()?.Prefabs ?? [])
            card.Extensions.Add(prefab(header, card, collection));
        card.HeaderButton = header.GameObject.AddComponent<Button>();
        card.HeaderButton.OnClick.AddListener(card.Toggle);
        card._body = UiParts.Rect("Body", rect, 0, 0, Width, 10);
        card._section = CollectionSection.Create(card._body);
        card._section.Transform.LocalScale = new Vector3(SectionScale, SectionScale, 1);
        card._section.TitleText!.GameObject.SetActive(false);
        card._body.GameObject.SetActive(false);
        card.SetExpanded(collection.GetConfig() is SingleCollectionConfig { ExpandInPlace: true });
        return card;
    }

    /// <summary>The card's hero picture, faint behind the header's right side, inside the panel's frame.</summary>
    private static void ShowHero(RectTransform header, string address)
    {
        var image = UiParts.Rect("Hero", header, 136, 0, HeroSize, HeroSize).GameObject.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.Type = ImageType.Simple;
            i.RaycastTarget = false;
            i.Color = new Engine.Rendering.Color(255, 255, 255, 150);
        });
        image.GameObject.AddComponent<AddressableUIImage>().LoadAddressableSpriteAsync(address);
    }

    /// <summary>Expands or collapses; a locked collection does neither, and a card that stays open stays open.</summary>
    public void Toggle()
    {
        if (_collection is null || !_collection.IsUnlocked() || (StaysOpen && IsExpanded))
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        CollectionManager.Existing?.OnCollectionClicked(_collection);
        SetExpanded(!IsExpanded);
    }

    public void SetExpanded(bool expanded)
    {
        if (_collection is null || _section is null || _body is null)
            return;
        IsExpanded = expanded;
        if (expanded && _section.Cells.Count == 0)
            _section.Initialize(_collection);
        _body.GameObject.SetActive(expanded);
        Layout();
    }

    /// <summary>After a feature changed the collection: the grid shows it again and the card takes its new height.</summary>
    public void Refresh()
    {
        if (IsExpanded && _collection is not null)
            _section?.Initialize(_collection);
        foreach (var extension in Extensions)
            extension.Show();
        Layout();
    }

    /// <summary>The header at the top, the grid under it when expanded, and the extensions' blocks at the foot.</summary>
    private void Layout()
    {
        var rect = GameObject.GetComponent<RectTransform>()!;
        var height = Height;
        _laidOutExtensionHeight = ExtensionHeight();
        rect.SizeDelta = new Vector2(Width, height);
        GameObject.Transform.Find("Header")!.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, height / 2 - CollapsedHeight / 2);
        var bodyHeight = height - CollapsedHeight - _laidOutExtensionHeight;
        _body!.SizeDelta = new Vector2(Width, bodyHeight);
        _body.AnchoredPosition = new Vector2(0, height / 2 - CollapsedHeight - bodyHeight / 2);
        var bottom = -height / 2;
        foreach (var extension in Extensions)
        {
            if (extension.GetHeight() is var own and > 0 && extension.GetComponent<RectTransform>() is { } block)
            {
                block.AnchoredPosition = new Vector2(0, bottom + own / 2);
                bottom += own;
            }
        }
        LayoutChanged?.Invoke();
    }

    /// <summary>An extension that starts or stops showing its block (a sale that opens or sells out) changes the card's height.</summary>
    protected override void Update()
    {
        if (_body is not null && ExtensionHeight() != _laidOutExtensionHeight)
            Refresh();
    }
}
