using Engine.UI;

namespace Common;

/// <summary>The sprite (by address) a promo panel's image takes in one colour theme.</summary>
public sealed record SeasonPassPromoPanelSkinningData(SeasonPassThemeOption ThemeOption, string SpriteAsset, Image? GameImage);
