/*
 * Gathers what the avatar edit toggles show for one option: a sprite, a caption or a palette
 * colour. Create loads the sprites for the size, hair, torso and hips enums up front, so later
 * lookups only read dictionaries. Options are addressed by attribute plus an int index, which is
 * cast to that attribute's enum or used as a band number in a palette. Reference picks the
 * palette, and both colour getters go through it, so an attribute without a palette has zero
 * colours and reads as white.
 */
using Engine.Assets;
using Engine.Rendering;

namespace Fashion;

/// <summary>The pictures, captions and colour swatches of the avatar edit toggles: the body of each size, the torso and hips shapes,
/// the hair styles, and the hair and eye colour palettes. Hair and eye swatches are the colours the avatar paints its hair and irises with.</summary>
public sealed class AvatarEditUIIconsScriptableObject
{
    private const int HairColourBands = 8;

    /// <summary>
    /// Filled only by Create, one entry per enum value. An instance made with the constructor alone
    /// has empty tables and finds no pictures.
    /// </summary>
    private readonly Dictionary<FashionAvatarSize, SpriteAndColor> _body = [];
    private readonly Dictionary<FashionAvatarHair, SpriteAndColor> _hair = [];
    private readonly Dictionary<FashionAvatarTorso, SpriteAndColor> _torso = [];
    private readonly Dictionary<FashionAvatarHips, SpriteAndColor> _hips = [];

    public ColorReference EyeColorReference => FashionAvatarView.EyePalette;

    /// <summary>
    /// Samples the hair tint once per band, at the same point ColorReference.GetPercentValue
    /// returns for that band, so a swatch matches the value stored for it. With a width of 64, for
    /// example, band 3 samples (floor(64 / 8 * 3) + 1) / 64 = 25/64, and GetIndex(25/64) gives 3
    /// again. Change the two formulas together.
    /// </summary>
    public ColorReference HairColorReference { get; } = new(
        [.. Enumerable.Range(0, HairColourBands).Select(static i => FashionAvatarView.HairTint((MathF.Floor((float)FashionAvatarView.PaletteWidth / HairColourBands * i) + 1) / FashionAvatarView.PaletteWidth))],
        FashionAvatarView.PaletteWidth);

    public static AvatarEditUIIconsScriptableObject Create(Runtime runtime)
    {
        var assets = GameAssets.For(runtime);
        var icons = new AvatarEditUIIconsScriptableObject();
        foreach (var size in Enum.GetValues<FashionAvatarSize>())
            icons._body[size] = new SpriteAndColor(assets.LoadSprite(FashionAvatarTemplates.BodyIconAddress(size), out _));
        // Hair is the one group given a second argument, the ink colour; the other three pass the
        // sprite alone.
        foreach (var hair in Enum.GetValues<FashionAvatarHair>())
            icons._hair[hair] = new SpriteAndColor(assets.LoadSprite(FashionAvatarTemplates.HairSpriteAddress(hair), out _), UiParts.Ink);
        // The address is built from the enum member's name, here and for the hips, so renaming a
        // member also changes which sprite is requested.
        foreach (var torso in Enum.GetValues<FashionAvatarTorso>())
            icons._torso[torso] = new SpriteAndColor(assets.LoadSprite($"{FashionAvatarTemplates.ART_FOLDER}torso_{torso}", out _));
        foreach (var hips in Enum.GetValues<FashionAvatarHips>())
            icons._hips[hips] = new SpriteAndColor(assets.LoadSprite($"{FashionAvatarTemplates.ART_FOLDER}hips_{hips}", out _));
        return icons;
    }

    public int GetNumColors(FashionAvatarAttribute attribute) => Reference(attribute)?.NumColors ?? 0;

    /// <summary>
    /// White covers an attribute with no palette; an index at or past the band count also gives
    /// white, with a logged warning. The index must not be negative, as only the upper end is
    /// checked.
    /// </summary>
    public Color GetColor(FashionAvatarAttribute attribute, int index) => Reference(attribute)?.GetColor(index) ?? Color.White;

    public ColorReference? Reference(FashionAvatarAttribute attribute) => attribute switch
    {
        FashionAvatarAttribute.HairColor => HairColorReference,
        FashionAvatarAttribute.EyeColor => EyeColorReference,
        _ => null,
    };

    /// <summary>The picture of an option. The torso, hips and hair pictures are the same at every size.</summary>
    public SpriteAndColor? GetSpriteAndColor(FashionAvatarAttribute attribute, int index, FashionAvatarSize avatarSize) => attribute switch
    {
        FashionAvatarAttribute.Size => _body.GetValueOrDefault((FashionAvatarSize)index),
        FashionAvatarAttribute.Torso => _torso.GetValueOrDefault((FashionAvatarTorso)index),
        FashionAvatarAttribute.Hips => _hips.GetValueOrDefault((FashionAvatarHips)index),
        FashionAvatarAttribute.Hair => _hair.GetValueOrDefault((FashionAvatarHair)index),
        _ => null,
    };

    /// <summary>
    /// Some captions differ on purpose from the enum names, such as Beanie shown as "Bun" and
    /// Cornrows as "Ponytail", so don't derive one from the other. The last arm of each switch
    /// catches the remaining values: a size that is neither S nor M reads "Large", and a hair style
    /// without its own arm shows its member name.
    /// </summary>
    public static string GetCaption(FashionAvatarAttribute attribute, int index) => attribute switch
    {
        FashionAvatarAttribute.Size => ((FashionAvatarSize)index) switch { FashionAvatarSize.S => "Small", FashionAvatarSize.M => "Medium", _ => "Large" },
        FashionAvatarAttribute.Torso => ((FashionAvatarTorso)index) switch
        {
            FashionAvatarTorso.NoBoobs => "Flat",
            FashionAvatarTorso.Boobs => "Curved",
            FashionAvatarTorso.BreastPlate => "Plate",
            _ => "Binder",
        },
        FashionAvatarAttribute.Hips => (FashionAvatarHips)index == FashionAvatarHips.NarrowHips ? "Narrow" : "Wide",
        FashionAvatarAttribute.Hair => ((FashionAvatarHair)index) switch
        {
            FashionAvatarHair.AfroBuzz => "Afro buzz",
            FashionAvatarHair.Beanie => "Bun",
            FashionAvatarHair.Cornrows => "Ponytail",
            var hair => hair.ToString(),
        },
        _ => "",
    };
}
