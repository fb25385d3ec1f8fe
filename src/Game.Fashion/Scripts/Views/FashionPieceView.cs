using Engine.Rendering;

namespace Fashion;

/// <summary>One clothing piece on an avatar: a template with one child per upgrade level ("Base", "Level1", ...), of which
/// it shows the one for the piece's level. A background shows itself whole.</summary>
public sealed class FashionPieceView : Component
{
    private FashionPieceData _data;
    private bool _initialized;

    public FashionPieceData Data => _data;

    public bool IsInitialized => _initialized;

    /// <summary>The piece data a template carries, used when nobody initialises the view (a default piece).</summary>
    public FashionPieceData TemplateData
    {
        get => _data;
        set => _data = value;
    }

    /// <summary>The body size its sprites were made for: a view taken off is worn again on that size only.</summary>
    public FashionAvatarSize BodySize { get; set; }

    public string ActiveChildName => ChildNameForLevel(_data.Level);

    public static string ChildNameForLevel(int level) => level < 2 ? "Base" : "Level" + (level - 1);

    public void Initialize(FashionPieceData data, string? sortingLayer = null)
    {
        _data = data;
        var chosen = data.Identifier.Slot == FashionPieceSlot.Background ? GameObject : ChooseLevelChild();
        if (chosen is not null)
        {
            chosen.SetActive(true);
            foreach (var renderer in chosen.GetComponentsInChildren<SpriteRenderer>())
            {
                renderer.SortingLayerName = sortingLayer ?? FashionLayers.GAME_BACKGROUND_SORTING_LAYER;
                renderer.GameObject.Layer = FashionLayers.GAME_CHARACTER_LAYER;
            }
        }
        _initialized = true;
    }

    protected override void Update()
    {
        if (!_initialized)
            Initialize(_data);
    }

    /// <summary>Hides every direct child but the level's; the last child of that name is the chosen one.</summary>
    private GameObject? ChooseLevelChild()
    {
        var name = ActiveChildName;
        GameObject? chosen = null;
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.Name == name)
                chosen = child.GameObject;
            else
                child.GameObject.SetActive(false);
        }
        return chosen;
    }
}
