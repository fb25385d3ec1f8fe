using Engine.UI;

namespace Common.Skinning;

/// <summary>The theme slots the event, box and contest screens share: the frame's colour and material and the colour of an
/// accent (a ribbon or header), which a theme that names a gradient recolours through it. A screen's configuration is searched before the library's "Default", which keeps the screen's
/// own look for every slot the configuration leaves out.</summary>
public static class ThemeSkin
{
    public const string Library = "Themes";
    public const string DefaultKey = "Default";
    public const string FrameSlot = "ThemeFrame";
    public const string FrameMaterialSlot = "ThemeFrameMaterial";
    public const string AccentSlot = "ThemeAccent";
    public const string AccentGradientSlot = "ThemeAccentGradient";

    public static SkinningConfig WithDefaults(SkinningConfig? config) => new()
    {
        BaseSkinningConfigs = [new SkinningKey(Library, DefaultKey)],
        NestedConfigs = config is null ? [] : [config],
    };

    /// <summary>The configuration of a library theme by key, with the defaults under it.</summary>
    public static SkinningConfig Named(string key) => new() { BaseSkinningConfigs = [new SkinningKey(Library, DefaultKey), new SkinningKey(Library, key)] };

    /// <summary>A skinning component on the screen's root with the theme slots of its frame (and accent).</summary>
    public static SkinningUI AddTo(Engine.Core.GameObject root, Image? frame, Image? accent = null)
    {
        var ui = root.AddComponent<SkinningUI>();
        AddSlots(ui, frame, accent);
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
}
