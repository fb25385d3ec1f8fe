/*
 * Places one item at its spawn position and aims its motor at the target; Init prepares the flight
 * and Run starts it later, so items can wait in view.
 */
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>One flying goal item: its picture and the motor that flies it to the icon and destroys it on arrival.</summary>
public class CollectionEventFlyingItem : Component
{
    public FlyToTargetUI? Motor { get; set; }
    public Image? Image { get; set; }

    public void Init(Engine.Rendering.Sprite? sprite, RectTransform dest, Vector2 spawnPosition, string? spawnSfx, Action? onCollect, Vector2? destSize = null)
    {
        if (Image is not null && sprite is not null)
            Image.Sprite = sprite;
        if (!string.IsNullOrEmpty(spawnSfx))
            SoundManager.SoundManager.TryPlay(spawnSfx);
        var rect = GetComponent<RectTransform>()!;
        rect.AnchoredPosition = spawnPosition;
        // Becomes the first sibling, ahead of the items spawned earlier.
        Transform.SiblingIndex = 0;
        // Without a motor the item is only placed: onCollect is not attached and Run does nothing.
        if (Motor is null)
            return;
        // A given destSize also lets the motor control the item's size.
        if (destSize is { } size)
            Motor.InitAndControlSize(dest, size);
        else
            Motor.Init(dest);
        if (onCollect is not null)
            Motor.OnFinishMoveCallback = onCollect;
    }

    public void Run() => Motor?.StartAnimation();
}
