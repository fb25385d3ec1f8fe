namespace Common;

/// <summary>A box drawn from a visual set: each swap target takes the picture of its piece kind; the closed and the opened
/// pictures are shown in turn.</summary>
public class GachaBoxUI : Component
{
    public List<GachaBoxVisualUISwapTarget> VisualSwapTargets { get; set; } = [];

    public bool IsOpen { get; private set; }

    /// <summary>Takes <paramref name="name"/> when it is not empty, and gives each target the first picture of its kind.</summary>
    public void Init(IReadOnlyList<GachaBoxVisualPieceInfo> chestVisuals, string? name)
    {
        if (!string.IsNullOrEmpty(name))
            GameObject.Name = name;
        foreach (var target in VisualSwapTargets)
            target.SetImage(chestVisuals.FirstOrDefault(v => v.VisualPieceType == target.VisualPieceType)?.Sprite);
        SetOpen(false);
    }

    public void SetOpen(bool open)
    {
        IsOpen = open;
        foreach (var target in VisualSwapTargets)
            target.Image?.GameObject.SetActive(target.VisualPieceType == GachaBoxVisualPieceType.Open == open);
    }
}
