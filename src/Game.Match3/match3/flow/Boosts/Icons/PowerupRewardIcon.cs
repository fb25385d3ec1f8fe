using Engine.Rendering;

namespace Match3;

/// <summary>A powerup reward: the picture of its kind, with "x" and the count from two on; hiding the texts hides the count.</summary>
public sealed class PowerupRewardIcon : KindRewardIcon<PowerupReward, PowerupType>
{
    public List<PowerupIcon> Icons { get; } = [];

    protected override Sprite? SpriteOf(PowerupType kind) => Icons.FirstOrDefault(i => i.PowerupType == kind)?.Sprite;

    public override void AddPicture(PowerupType kind, Sprite? sprite) => Icons.Add(new PowerupIcon(kind, sprite));

    public override void HideText() => CountText?.GameObject.SetActive(false);
}
