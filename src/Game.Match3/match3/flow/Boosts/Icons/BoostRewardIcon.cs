using Engine.Rendering;

namespace Match3;

/// <summary>A boost reward: the picture of its kind, with "x" and the count from two on.</summary>
public sealed class BoostRewardIcon : KindRewardIcon<BoostReward, BoostType>
{
    public List<BoostIcon> Icons { get; } = [];

    protected override Sprite? SpriteOf(BoostType kind) => Icons.FirstOrDefault(i => i.BoostType == kind)?.Sprite;

    public override void AddPicture(BoostType kind, Sprite? sprite) => Icons.Add(new BoostIcon(kind, sprite));
}
