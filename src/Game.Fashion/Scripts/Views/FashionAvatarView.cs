using Engine.Rendering;

namespace Fashion;

/// <summary>
/// The avatar body of one size and status. Torso, hips and hair switch option objects on; skin tone, hair colour and eye
/// colour are the avatar's "_SkinTone" values, which choose the body painted in the nearest skin tone, tint the hair and
/// paint the irises in their band of the eye palette. Default parts (per slot) show while no piece covers their slot.
/// </summary>
public sealed class FashionAvatarView : Component
{
    public const string SHADER_PARAMETER_SKIN_TONE = "_SkinTone";

    public const int PaletteWidth = 256;

    private static readonly Color[] HairColours = [Color.FromHex("#FFF4D6"), Color.FromHex("#F2C36B"), Color.FromHex("#B0703E"), Color.FromHex("#6B3A22"), Color.FromHex("#3A2A3E")];

    /// <summary>The eye colours from brown through hazel, green and blue to violet; an eye colour value falls in one band.</summary>
    public static readonly ColorReference EyePalette = new(
    [
        Color.FromHex("#6B3A22"), Color.FromHex("#A0612E"), Color.FromHex("#C9A03C"), Color.FromHex("#6E8B3D"),
        Color.FromHex("#3E8C7A"), Color.FromHex("#4A78B8"), Color.FromHex("#7A5BB0"), Color.FromHex("#3A2A3E"),
    ], PaletteWidth);

    private FashionAvatarData _avatarData;
    private bool _initialized;

    /// <summary>The addresses of the body sprites from the lightest skin to the deepest.</summary>
    public IReadOnlyList<string> SkinAddresses { get; set; } = [];

    /// <summary>The address of each hair style's sprite, loaded when the style is worn.</summary>
    public Dictionary<FashionAvatarHair, string> HairAddresses { get; } = [];

    /// <summary>Loads the sprite at an address (the fashion manager's built-in sprites).</summary>
    public Func<string, Sprite>? SpriteAt { get; set; }

    public SpriteRenderer? BodyRenderer { get; set; }

    /// <summary>The irises of the bare eyes, painted in pale greys so that the eye colour tints them.</summary>
    public SpriteRenderer? IrisRenderer { get; set; }
    public EnumOptions<FashionAvatarTorso> TorsoOptions { get; } = new();
    public EnumOptions<FashionAvatarHips> HipOptions { get; } = new();
    public EnumOptions<FashionAvatarHair> HairOptions { get; } = new();
    public DefaultPieceViews DefaultViews { get; } = new();

    public FashionAvatarData AvatarData => new(_avatarData);

    public bool IsInitialized => _initialized;

    public void Initialize(FashionAvatarData avatarData, string? sortingLayer = null)
    {
        _avatarData = avatarData;
        TorsoOptions.SetOption(avatarData.Torso);
        HipOptions.SetOption(avatarData.Hips);
        HairOptions.SetOption(avatarData.Hair);
        if (SpriteAt is { } load && HairAddresses.TryGetValue(avatarData.Hair, out var hair)
            && HairOptions.Get(avatarData.Hair)?.GetComponent<SpriteRenderer>() is { } hairRenderer)
            hairRenderer.Sprite = load(hair);
        UpdateColours(avatarData.SkinTone, avatarData.EyeColor, avatarData.HairColor);
        foreach (var renderer in GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            renderer.SortingLayerName = sortingLayer ?? FashionLayers.GAME_BACKGROUND_SORTING_LAYER;
        _initialized = true;
    }

    /// <summary>Which of <paramref name="count"/> painted bodies, lightest first, is nearest the skin tone.</summary>
    public static int SkinIndex(float skin, int count) => Math.Clamp((int)(skin * count), 0, count - 1);

    /// <summary>Recolours the body, eyes and hair; the stored avatar data stays.</summary>
    public void UpdateColours(float skin, float eyes, float hair)
    {
        if (BodyRenderer.IsAlive() && SkinAddresses.Count > 0 && SpriteAt is { } load)
            BodyRenderer.Sprite = load(SkinAddresses[SkinIndex(skin, SkinAddresses.Count)]);
        if (IrisRenderer.IsAlive())
            IrisRenderer.Color = EyePalette.GetColor(EyePalette.GetIndex(eyes));
        var tint = HairTint(hair);
        foreach (var option in HairOptions.Objects)
        {
            foreach (var renderer in option.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                renderer.Color = tint;
        }
    }

    public static string GetMaterialParameterName(FashionAvatarAttribute attribute) => SHADER_PARAMETER_SKIN_TONE;

    public float GetMaterialValue(FashionAvatarAttribute attribute) => attribute switch
    {
        FashionAvatarAttribute.SkinTone => _avatarData.SkinTone,
        FashionAvatarAttribute.EyeColor => _avatarData.EyeColor,
        FashionAvatarAttribute.HairColor => _avatarData.HairColor,
        _ => 0f,
    };

    protected override void Update()
    {
        if (!_initialized)
            Initialize(_avatarData);
    }

    /// <summary>0 is the palest blonde, 1 the darkest brown; the hair is painted blonde, so the tint multiplies it darker.</summary>
    public static Color HairTint(float value)
    {
        var position = Math.Clamp(value, 0f, 1f) * (HairColours.Length - 1);
        var index = Math.Min((int)position, HairColours.Length - 2);
        var (from, to, t) = (HairColours[index], HairColours[index + 1], position - index);
        return new Color(Mix(from.R, to.R, t), Mix(from.G, to.G, t), Mix(from.B, to.B, t));
    }

    private static byte Mix(byte from, byte to, float t) => (byte)MathF.Round(from + (to - from) * t);
}
