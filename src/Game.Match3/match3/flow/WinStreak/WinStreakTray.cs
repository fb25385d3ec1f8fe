using System.Numerics;
using Engine.Rendering;

namespace Match3;

/// <summary>The tray of win-streak gifts above the board: a plate and a cloche skinned for the streak's step, the cloche lifted
/// while the gifts are given, and the gift pieces of the step in a row on the plate.</summary>
public sealed class WinStreakTray : Component
{
    private const float GiftSpacing = 1.0f;

    public const string LibraryCategory = "WinStreakTray";

    private GameObject? _cloche;
    private GameObject? _gifts;

    /// <summary>The plate's and the cloche's look at each step of the streak.</summary>
    public static readonly string[] StepPlates = ["art/ui/badge_teal", "art/ui/badge_pink", "art/ui/badge_gold"];
    public static readonly string[] StepCloches = ["art/ui/badge_gold", "art/ui/badge_teal", "art/ui/badge_pink"];

    public IntSpriteLibrarySwapper? TrayLibrarySwapper { get; private set; }
    public IntSpriteLibrarySwapper? ClocheLibrarySwapper { get; private set; }

    public static WinStreakTray Create(Runtime runtime, Transform? parent)
    {
        var root = new GameObject(runtime, "WinStreakTray", parent);
        var tray = root.AddComponent<WinStreakTray>();
        var plate = new GameObject(runtime, "Plate", root.Transform);
        tray.TrayLibrarySwapper = Skinned(plate, "Plate", StepPlates, order: 0, new Vector2(7f, 1.6f));
        tray._gifts = new GameObject(runtime, "Gifts", root.Transform);
        tray._cloche = new GameObject(runtime, "Cloche", root.Transform);
        tray.ClocheLibrarySwapper = Skinned(tray._cloche, "Cloche", StepCloches, order: 5, new Vector2(5.5f, 3.6f));
        tray._cloche.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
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

    /// <summary>Skins the plate and the cloche for the step; a step past the last wears the last's.</summary>
    public void ShowStep(int stepIndex)
    {
        var step = Math.Clamp(stepIndex, 0, StepPlates.Length - 1);
        TrayLibrarySwapper?.SetLibrary(step);
        ClocheLibrarySwapper?.SetLibrary(step);
    }

    /// <summary>The part drawn sliced at its size, so the badge's rim keeps its pixels instead of being stretched.</summary>
    private static IntSpriteLibrarySwapper Skinned(GameObject part, string label, string[] looks, int order, Vector2 size)
    {
        part.AddComponent<SpriteRenderer>(r =>
        {
            (r.SortingLayerName, r.SortingOrder) = (BoardScene.ParticlesTopLayer, order);
            (r.DrawMode, r.Size) = (SpriteDrawMode.Sliced, size);
        });
        return BoardSpriteLibraries.Swapped<IntSpriteLibrarySwapper, int>(part, LibraryCategory, label, looks.Select((address, step) => (step, address)));
    }

    /// <summary>The cloche lifts off to reveal the gifts and comes down again when they are gone.</summary>
    public void Open(bool open)
    {
        if (_cloche is not null)
            _cloche.Transform.LocalPosition = new Vector3(0, open ? 1.6f : 0.35f, 0);
    }

    /// <summary>A gift's picture, loaded by address and shown once it has arrived.</summary>
    public GameObject AddGift(Piece.PieceType type, int index, int count)
    {
        var gift = new GameObject(Runtime, "Gift" + index, _gifts!.Transform);
        gift.AddComponent<SpriteRenderer>(r => (r.SortingLayerName, r.SortingOrder) = (BoardScene.ParticlesTopLayer, 6));
        gift.AddComponent<AddressableSprite>(s => s.SpriteAddress = BoardPrefabs.SpriteAddressOf(type));
        gift.Transform.LocalPosition = new Vector3((index - (count - 1) / 2f) * GiftSpacing, 0.35f, 0);
        return gift;
    }
}
