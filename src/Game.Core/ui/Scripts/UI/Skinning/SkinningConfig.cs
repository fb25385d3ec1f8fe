/*
 * Resolves a slot name to a themed value in two steps: GetConfig finds the slot record, then the
 * typed getter turns it into a colour, a gradient, or a key looked up in the icon, material or
 * font manager. Find does the searching and calls itself on nested and base configurations,
 * passing along one SkinningSearch that holds the configurations currently being searched. Base
 * configurations come from RemoteSkinningManager, so a lookup can trigger a library load.
 */
using Engine.Logging;
using Engine.Rendering;

namespace Common.Skinning;

/// <summary>Re-theming values by slot name: pictures, materials, fonts, gradients and colours. A lookup takes the
/// configuration's own slot first, then its nested configurations in order, then its base configurations from the last key back.</summary>
public sealed class SkinningConfig
{
    public static readonly Color MissingColor = new(255, 0, 255, 255);

    /// <summary>
    /// May be the very list that SkinningKeys.GetSkinningConfig was called on, so changing it in
    /// place changes that list too; Clone copies it.
    /// </summary>
    public SkinningKeys BaseSkinningConfigs = [];
    public List<IconSlotConfig> IconSlots = [];
    public List<MaterialSlotConfig> MaterialSlots = [];
    public List<FontSlotConfig> FontSlots = [];
    public List<GradientSlotConfig> GradientSlots = [];
    public List<ColorSlotConfig> ColorSlots = [];
    public List<SkinningConfig> NestedConfigs = [];

    public T? GetConfig<T>(string slotName) where T : SlotConfig => Find<T>(slotName, new SkinningSearch());

    public string? GetImageKey(string slotName) => GetConfig<IconSlotConfig>(slotName)?.ImageKey;

    public string? GetMaterialKey(string slotName) => GetConfig<MaterialSlotConfig>(slotName)?.MaterialKey;

    public string? GetFontKey(string slotName) => GetConfig<FontSlotConfig>(slotName)?.FontKey;

    /// <summary>The address of the slot's picture in the icon manager, which reports unknown keys itself.</summary>
    public string? GetImage(string slotName, bool logErrorIfMissing)
    {
        // An empty key counts as missing, yet its slot still ends the search: an own slot with an
        // empty key hides a filled one in a nested or base configuration.
        if (GetImageKey(slotName) is { Length: > 0 } key)
            return IconManager.Instance?.GetIcon(key);
        if (logErrorIfMissing)
            Log.Error("Can't find key for slot: " + slotName);
        return null;
    }

    public SkinMaterial? GetMaterial(string slotName)
    {
        // The error below covers a missing slot or empty key; with no MaterialsManager the result
        // is null without a message from here.
        if (GetMaterialKey(slotName) is { Length: > 0 } key)
            return MaterialsManager.Existing?.GetMaterial(key);
        Log.Error("Can't find material for slot: " + slotName);
        return null;
    }

    public FontDescription? GetFontDescription(string slotName)
    {
        if (GetFontKey(slotName) is { Length: > 0 } key)
            return FontsManager.Instance?.GetFont(key);
        Log.Error("Can't find font for slot: " + slotName);
        return null;
    }

    public ColorGradient? GetGradient(string slotName)
    {
        if (GetConfig<GradientSlotConfig>(slotName) is not { } slot)
        {
            Log.Error("Can't find gradient for: " + slotName);
            return null;
        }
        // Built anew on each call, so callers can change its key lists without touching the
        // slot's. A slot whose keys were not computed gives empty lists.
        var gradient = new ColorGradient();
        gradient.ColorKeys.AddRange(slot.ColorKeys ?? []);
        gradient.AlphaKeys.AddRange(slot.AlphaKeys ?? []);
        return gradient;
    }

    /// <summary>The slot's colour; magenta, with an error, when no configuration along the lookup has the slot.</summary>
    public Color GetColor(string slotName)
    {
        if (GetConfig<ColorSlotConfig>(slotName) is { } slot)
            return slot.Color;
        Log.Error("Can't find color for slot: " + slotName);
        return MissingColor;
    }

    /// <summary>New lists holding the same slot records and nested configurations.</summary>
    public SkinningConfig Clone() => new()
    {
        BaseSkinningConfigs = [.. BaseSkinningConfigs],
        IconSlots = [.. IconSlots],
        MaterialSlots = [.. MaterialSlots],
        FontSlots = [.. FontSlots],
        GradientSlots = [.. GradientSlots],
        ColorSlots = [.. ColorSlots],
        NestedConfigs = [.. NestedConfigs],
    };

    /// <summary>A clone with the other's own slots appended after these; the other's base keys and nested configurations are not taken.</summary>
    public SkinningConfig Combine(SkinningConfig other)
    {
        // The first match wins, so on a shared slot name this configuration's value beats the
        // other's. The appended slots count as own slots and therefore beat the nested and base
        // configurations.
        var combined = Clone();
        combined.IconSlots.AddRange(other.IconSlots);
        combined.MaterialSlots.AddRange(other.MaterialSlots);
        combined.FontSlots.AddRange(other.FontSlots);
        combined.GradientSlots.AddRange(other.GradientSlots);
        combined.ColorSlots.AddRange(other.ColorSlots);
        return combined;
    }

    internal T? Find<T>(string slotName, SkinningSearch search) where T : SlotConfig
    {
        // Refuses a configuration that is already open further up this search, which ends a
        // nesting loop quietly.
        if (!search.Enter(this))
            return null;
        try
        {
            if (OwnSlots<T>().FirstOrDefault(s => s is not null && s.SlotName == slotName) is { } own)
                return own;
            foreach (var nested in NestedConfigs)
            {
                if (nested?.Find<T>(slotName, search) is { } found)
                    return found;
            }
            // With three base keys the order is 2, 1, 0, so a later key overrides an earlier one.
            for (var i = BaseSkinningConfigs.Count - 1; i >= 0; i--)
            {
                var key = BaseSkinningConfigs[i];
                if (RemoteSkinningManager.Existing?.GetSkinningConfig(key.RemoteKey, key.Key) is not { } baseConfig)
                    continue;
                // Checked before the call because Find would only return null; here the loop gets
                // logged and the remaining keys are still tried.
                if (search.IsOpen(baseConfig))
                {
                    Log.Error($"[Skinning] Base key {key.Library}/{key.Key} leads back to a configuration already being searched for slot {slotName}; it is skipped");
                    continue;
                }
                if (baseConfig.Find<T>(slotName, search) is { } found)
                    return found;
            }
            return null;
        }
        finally
        {
            // Leaving on every exit means only the current path is blocked, so a configuration
            // shared by two branches can be searched in both.
            search.Leave(this);
        }
    }

    /// <summary>
    /// Matches the exact type, so a new slot kind needs a branch here, or its lookups find nothing,
    /// and a line in both Clone and Combine.
    /// </summary>
    private IEnumerable<T> OwnSlots<T>() where T : SlotConfig =>
        typeof(T) == typeof(IconSlotConfig) ? IconSlots.Cast<T>()
        : typeof(T) == typeof(MaterialSlotConfig) ? MaterialSlots.Cast<T>()
        : typeof(T) == typeof(FontSlotConfig) ? FontSlots.Cast<T>()
        : typeof(T) == typeof(GradientSlotConfig) ? GradientSlots.Cast<T>()
        : typeof(T) == typeof(ColorSlotConfig) ? ColorSlots.Cast<T>()
        : [];
}
