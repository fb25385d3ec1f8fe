using Engine.UI;

namespace Common;

/// <summary>One chest kind's visual set: its pictures, the template of its box and the icon of the closed box.</summary>
public sealed class GachaBoxComponents
{
    public required ChestRewardType Type { get; init; }
    public List<GachaBoxVisualPieceInfo> Visuals { get; init; } = [];
    public Func<RectTransform, GachaBoxUI>? Prefab { get; init; }
    public string ClosedIcon { get; init; } = "";

    /// <summary>The chest kind's own animation: states of the chest animator whose tracks play instead of the shared ones.</summary>
    public Dictionary<string, Engine.Animation.AnimatorStateDefinition>? AnimatorOverrideController { get; init; }

    public string? GetPieceVisual(GachaBoxVisualPieceType pieceType) => Visuals.FirstOrDefault(v => v.VisualPieceType == pieceType)?.Sprite;
}
