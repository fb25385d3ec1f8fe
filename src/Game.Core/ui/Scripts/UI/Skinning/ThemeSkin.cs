using Engine.UI;

namespace Common.Skinning;

/// <summary>The theme slots the event, box and contest screens share: the frame's colour and material, the colour of an
/// accent (a ribbon or header), which a theme that names a gradient recolours through it, the title's text style and the
/// gradient of a glow behind a screen's picture. A screen's configuration is searched before the library's "Default", which
/// keeps the screen's own look for every slot the configuration leaves out.</summary>
public static class ThemeSkin
{
    public const string Library = "Themes";
    public const string DefaultKey = "Default";
    public const string FrameSlot = "ThemeFrame";
    public const string FrameMaterialSlot = "ThemeFrameMaterial";
    public const string AccentSlot = "ThemeAccent";
    public const string AccentGradientSlot = "ThemeAccentGradient";
    public const string TitleFontSlot = "ThemeTitleFont";
    public const string GlowGradientSlot = "ThemeGlowGradient";
    private const int GlowTextureSize = 64;

    public static SkinningConfig WithDefaults(SkinningConfig? config) => new()
    {
        BaseSkinningConfigs = [new SkinningKey(Library, DefaultKey)],
        NestedConfigs = config is null ? [] : [config],
    };

    /// <summary>The configuration of a library theme by key, with the defaults under it.</summary>
    public static SkinningConfig Named(string key) => new() { BaseSkinningConfigs = [new SkinningKey(Library, DefaultKey), new SkinningKey(Library, key)] };

    /// <summary>A skinning component on the screen's root with the theme slots of its frame (and accent and title).</summary>
    public static SkinningUI AddTo(Engine.Core.GameObject root, Image? frame, Image? accent = null, TextElement? title = null)
    {
        var ui = root.AddComponent<SkinningUI>();
        AddSlots(ui, frame, accent);
        AddTitle(ui, title);
        return ui;
    }

    public static void AddSlots(SkinningUI ui, Image? frame, Image? accent = null)
    {
        if (frame is not null)
        {
            ui.AddSlot<ColorSkinningSlot>(frame.GameObject, FrameSlot, s => s.Target = frame);
            ui.AddSlot<MaterialSkinningSlot>(frame.GameObject, FrameMaterialSlot, s => s.Target = frame);
        }
        if (accent is null)
            return;
        ui.AddSlot<ColorSkinningSlot>(accent.GameObject, AccentSlot, s => s.Target = accent);
        var map = accent.GameObject.AddComponent<GradientMapSprite>(m => m.Image = accent);
        ui.AddSlot<GradientSkinningSlot>(accent.GameObject, AccentGradientSlot, s => (s.MapTarget, s.Optional) = (map, true));
    }

    /// <summary>The screen's title takes the theme's text style.</summary>
    public static void AddTitle(SkinningUI ui, TextElement? title)
    {
        if (title is not null)
            ui.AddSlot<FontSkinningSlot>(title.GameObject, TitleFontSlot, s => s.Target = title);
    }

    /// <summary>A round glow, fading from its middle, at (x, y) in <paramref name="parent"/> behind the siblings made after it; its
    /// gradient is the theme's (a soft white one until a configuration is applied).</summary>
    public static GeneratedGradientSprite AddGlow(SkinningUI ui, RectTransform parent, float x, float y, float size)
    {
        var rect = UiParts.Rect("ThemeGlow", parent, x, y, size, size);
        var image = rect.GameObject.AddComponent<Image>(i => (i.Type, i.RaycastTarget) = (ImageType.Simple, false));
        var glow = rect.GameObject.AddComponent<GeneratedGradientSprite>(g => g.Image = image);
        var soft = new ColorGradient();
        soft.ColorKeys.AddRange([(Engine.Rendering.Color.White, 0f), (Engine.Rendering.Color.White, 1f)]);
        soft.AlphaKeys.AddRange([((byte)200, 0f), ((byte)0, 1f)]);
        glow.SetGradient(soft, GradientTextureConfig.Style.RadialSmall, GlowTextureSize);
        ui.AddSlot<GradientSkinningSlot>(rect.GameObject, GlowGradientSlot, s => s.Target = glow);
        return glow;
    }
}
