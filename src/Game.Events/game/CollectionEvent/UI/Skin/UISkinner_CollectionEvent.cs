using Engine.Assets;

namespace Events2;

/// <summary>Re-themes a collection event view by the event's goal key, so one dialog and one bar serve every goal. A key without
/// an entry leaves the art as it is; nothing is undone when the key changes.</summary>
public sealed class UISkinner_CollectionEvent : Component
{
    public List<UISkinner_SkinningData> SkinningOptions { get; set; } = [];

    /// <summary>The key of the last theme applied, or none.</summary>
    public string? AppliedKey { get; private set; }

    public void ApplySkin(string eventGoalKey)
    {
        foreach (var option in SkinningOptions.Where(o => o.ThemeKey == eventGoalKey))
        {
            foreach (var (material, image) in option.MaterialAndImagePairs)
                if (material is not null && image is not null)
                    image.MaterialTint = material.Tint;
            foreach (var (sprite, image) in option.SpriteAndImagePairs)
                if (!string.IsNullOrEmpty(sprite) && image is not null)
                    image.Sprite = GameAssets.For(Runtime).LoadSprite(sprite, out _);
            foreach (var (color, image) in option.ColorAndImagePairs)
                if (image is not null)
                    image.Color = color;
            foreach (var (material, text) in option.MaterialAndFontPairs)
                if (material is not null && text is not null)
                    text.Color = material.Tint;
            AppliedKey = eventGoalKey;
        }
    }
}
