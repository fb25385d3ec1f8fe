using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Match3;

/// <summary>The tray of win-streak gifts above the board: a plate, a cloche lifted while the gifts are given, and the gift
/// pieces of the step in a row on the plate.</summary>
public sealed class WinStreakTray : Component
{
    private const float GiftSpacing = 1.0f;

    private GameObject? _cloche;
    private GameObject? _gifts;
    private BoardSprite? _plate;

    public static readonly string[] StepPlates = ["art/ui/badge_teal", "art/ui/badge_pink", "art/ui/badge_gold"];

    public static WinStreakTray Create(Runtime runtime, Transform? parent)
    {
        var root = new GameObject(runtime, "WinStreakTray", parent);
        var tray = root.AddComponent<WinStreakTray>();
        var plate = new GameObject(runtime, "Plate", root.Transform);
        tray._plate = plate.AddComponent<BoardSprite>(s => s.SortingLayerName = BoardScene.ParticlesTopLayer);
        plate.Transform.LocalScale = new Vector3(7f, 1.6f, 1);
        tray._gifts = new GameObject(runtime, "Gifts", root.Transform);
        tray._cloche = new GameObject(runtime, "Cloche", root.Transform);
        tray._cloche.AddComponent<BoardSprite>(s =>
        {
            s.SpriteAddress = "art/ui/badge_gold";
            s.SortingLayerName = BoardScene.ParticlesTopLayer;
            s.SortingOrder = 5;
        });
        tray._cloche.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        tray._cloche.Transform.LocalScale = new Vector3(5.5f, 3.6f, 1);
        root.SetActive(false);
        return tray;
    }

    /// <summary>Places the tray centred over the top row of the board.</summary>
    public void PlaceOver(Board board)
    {
        var tiles = board.GetAllTiles();
        if (tiles.Count == 0)
            return;
        var top = tiles.Max(t => t.Transform.Position.Y);
        var left = tiles.Min(t => t.Transform.Position.X);
        var right = tiles.Max(t => t.Transform.Position.X);
        Transform.Position = new Vector3((left + right) / 2, top + 1.6f, 0);
    }

    public void ShowStep(int stepIndex)
    {
        if (_plate is not null)
            _plate.SpriteAddress = StepPlates[Math.Clamp(stepIndex, 0, StepPlates.Length - 1)];
    }

    /// <summary>The cloche lifts off to reveal the gifts and comes down again when they are gone.</summary>
    public void Open(bool open)
    {
        if (_cloche is not null)
            _cloche.Transform.LocalPosition = new Vector3(0, open ? 1.6f : 0.35f, 0);
    }

    public GameObject AddGift(Piece.PieceType type, int index, int count)
    {
        var gift = new GameObject(Runtime, "Gift" + index, _gifts!.Transform);
        gift.AddComponent<BoardSprite>(s =>
        {
            s.SpriteAddress = BoardPrefabs.SpriteAddressOf(type);
            s.SortingLayerName = BoardScene.ParticlesTopLayer;
            s.SortingOrder = 6;
        });
        gift.Transform.LocalPosition = new Vector3((index - (count - 1) / 2f) * GiftSpacing, 0.35f, 0);
        return gift;
    }
}
