using Common.Skinning;

namespace Events2;

/// <summary>Styles a gacha box after the season pass: a copy of the pass's skin with the box slots appended, each taking the
/// picture of one of the pass's own slots, and the running season's skin nested under it (its theme where the pass names none);
/// the pass's title followed by the box's kind is its name.</summary>
public static class SeasonPassBoxSkinning
{
    public const string BoxIcon = "box_icon";
    public const string BoxIconSmall = "box_icon_small";
    public const string BoxClosed = "box_closed";

    public static SkinningConfig? Skin(string iconSlot, string smallIconSlot, string closedSlot)
    {
        if (SeasonPassEvent.Current is not { } pass)
            return null;
        var copy = (pass.GetSkinningConfig() ?? new SkinningConfig()).Clone();
        copy.IconSlots.AddRange([Slot(copy, BoxIcon, iconSlot), Slot(copy, BoxIconSmall, smallIconSlot), Slot(copy, BoxClosed, closedSlot)]);
        copy.NestedConfigs.Add(SeasonCollection2Event.GetActiveSkinningConfig());
        return copy;
    }

    public static string Name(string fallbackName, string kind) =>
        SeasonPassEvent.Current is { } pass ? pass.GetEventTitleLocalized() + " " + kind : fallbackName;

    private static IconSlotConfig Slot(SkinningConfig copy, string name, string passSlot) => new() { SlotName = name, ImageKey = copy.GetImageKey(passSlot) ?? "" };
}
