using Engine.UI;

namespace Common;

/// <summary>Where the flying items of one icon location appear: the visuals to show, the spawn point, the "+N" label, the x2 and
/// bonus graphics and the watched ad's rule ("+25", "x2") that grows over the label while the ad bonus counts in.</summary>
public sealed class CollectionEventFlyingItemSpawnPointInfo
{
    public EventDialogFactory.IconLocation IconLocation { get; set; }
    public GameObject? ParentObject { get; set; }
    public RectTransform? SpawnPoint { get; set; }
    public CollectionEventFlyingItemText? AmountText { get; set; }
    public FlyToTargetUI? X2MultiplierMotor { get; set; }
    public FlyToTargetUI? BonusMotor { get; set; }
    public TextElement? BonusText { get; set; }
    public Image? BonusImage { get; set; }
    public TextElement? AdRewardText { get; set; }
}
