using System.Drawing;
using Engine.UI;

namespace Engine.Animation;

/// <summary>A skeleton on a canvas: its player advances each Update and its parts draw about the rectangle's pivot, by draw order,
/// each with its sprite's pivot on the part's place (a sprite cropped to its drawn area lands where its whole image would).</summary>
public sealed class SkeletonGraphic : Graphic
{
    private SkeletonPlayer? _player;

    /// <summary>It draws around its pivot, beyond its rectangle, so a mask never culls it whole.</summary>
    protected internal override bool DrawsInsideItsRect => false;

    public SkeletonData? Data
    {
        get => _player?.Data;
        set => _player = value is null ? null : new SkeletonPlayer(value);
    }

    public SkeletonPlayer Player => _player ?? throw new InvalidOperationException($"skeleton '{Name}' has no data");

    public bool UseUnscaledTime { get; set; }

    /// <summary>How large the skeleton is drawn: its parts' sizes and places are multiplied by it.</summary>
    public float Scale { get; set; } = 1;

    public SkeletonGraphic() => RaycastTarget = false;

    public override void Draw(CanvasPainter painter)
    {
        if (_player is null)
            return;
        var origin = RectTransform.CanvasPivot;
        var pose = _player.PoseInDrawOrder();
        for (var i = 0; i < pose.Count; i++)
        {
            var part = pose[i];
            if (part.Sprite is null)
                continue;
            var size = new System.Numerics.Vector2(part.Sprite.Rect.Width, part.Sprite.Rect.Height) * (part.Scale * Scale);
            var at = origin + part.Position * Scale - part.Sprite.Pivot * size;
            painter.DrawSprite(part.Sprite, new RectangleF(at.X, at.Y, size.X, size.Y), DrawColor);
        }
    }

    protected internal override void Update() =>
        _player?.Update(UseUnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.DeltaTime);
}
