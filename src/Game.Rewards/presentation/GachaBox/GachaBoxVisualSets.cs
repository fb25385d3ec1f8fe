using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The game's box visual sets: "CHEST" holds a chest for every chest kind, drawn in the kind's tint; "PRESENT" holds
/// the wrapped gift of collection rewards. The gold and legendary chests have their own, grander animation. Chests take their
/// kind's tint from the chest tints when the game has them, else they are drawn untinted.</summary>
public static class GachaBoxVisualSets
{
    public const string ChestSetKey = "CHEST";
    public const string PresentSetKey = "PRESENT";
    private const float Size = 230;

    public static List<GachaBoxComponentSet> All() =>
    [
        new GachaBoxComponentSet
        {
            SetKey = ChestSetKey,
            GachaBoxData = [.. Enum.GetValues<ChestRewardType>().Select(static type => Components(type, ChestVisuals.ClosedArt, ChestVisuals.OpenArt,
                runtime => runtime.Singletons.Get<IChestTints>()?.Tint(type) ?? Color.White, ChestRewardDialog.ChestRewardDialogAnimations.KindOverride(type)))],
        },
        new GachaBoxComponentSet
        {
            SetKey = PresentSetKey,
            GachaBoxData = [Components(ChestRewardType.None, "art/gacha/box_closed", "art/gacha/box_open", static _ => Color.White)],
        },
    ];

    private static GachaBoxComponents Components(ChestRewardType type, string closed, string open, Func<Runtime, Color> tint,
        Dictionary<string, Engine.Animation.AnimatorStateDefinition>? animation = null) => new()
        {
            AnimatorOverrideController = animation,
            Type = type,
            Visuals = [new(GachaBoxVisualPieceType.Closed, closed), new(GachaBoxVisualPieceType.Open, open)],
            Prefab = parent => Box(parent, tint(parent.Runtime)),
            ClosedIcon = closed,
        };

    private static GachaBoxUI Box(RectTransform parent, Color tint)
    {
        var root = UiParts.Stretched("Box", parent);
        GachaBoxVisualUISwapTarget Picture(GachaBoxVisualPieceType piece)
        {
            var image = UiParts.Rect(piece.ToString(), root, 0, 0, Size, Size).GameObject.AddComponent<Image>(i =>
            {
                i.Type = ImageType.Simple;
                i.PreserveAspect = true;
                i.RaycastTarget = false;
                i.Color = tint;
            });
            return new GachaBoxVisualUISwapTarget { VisualPieceType = piece, Image = image };
        }
        var targets = new List<GachaBoxVisualUISwapTarget> { Picture(GachaBoxVisualPieceType.Closed), Picture(GachaBoxVisualPieceType.Open) };
        return root.GameObject.AddComponent<GachaBoxUI>(b => b.VisualSwapTargets = targets);
    }
}
