/*
 * Looks up materials in a small tree of libraries and then applies them to images through skinning
 * slots. Tree gives each library its own tint, so the tint of a result tells which library
 * answered. The host's log sink shows whether a failed lookup was reported, and how often.
 */
using Common.Skinning;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;

namespace Game.Tests.Core.Ui.Skinning;

/// <summary>Materials by key: the library's own list first, then its children in order, each searched whole before the next.</summary>
public sealed class MaterialLibraryTests : IDisposable
{
    /// <summary>
    /// Red marks the root library, Blue its first child, Green the grandchild and Gold the second
    /// child.
    /// </summary>
    private static readonly Color Red = new(255, 0, 0), Blue = new(0, 0, 255), Green = new(0, 255, 0), Gold = new(255, 215, 0);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static MaterialLibrary Library(IEnumerable<(string Key, Color Tint)> materials, params MaterialLibrary[] children) => new()
    {
        Materials = [.. materials.Select(m => new MaterialInfo { Key = m.Key, Mat = new SkinMaterial { Tint = m.Tint } })],
        ChildLibraries = [.. children],
    };

    /// <summary>Own "shine" and "matte"; child one holds "matte" again and a grandchild with "glow"; child two holds "glow" and "frost".</summary>
    private static MaterialLibrary Tree() => Library([("shine", Red), ("matte", Red)],
        Library([("matte", Blue)], Library([("glow", Green)])),
        Library([("glow", Gold), ("frost", Gold)]));

    /// <summary>
    /// For "glow" the root and the first child have no match, so the grandchild answers Green
    /// before the second child's Gold is reached. For "frost" that whole first branch is searched
    /// in vain before Gold answers.
    /// </summary>
    public static TheoryData<string, string, Color> Found => new()
    {
        { "own list over a child's", "matte", Red },
        { "a grandchild before the next child", "glow", Green },
        { "the second child when the first lacks it", "frost", Gold },
    };

    [Theory]
    [MemberData(nameof(Found))]
    public void A_key_is_found_own_first_then_depth_first_through_the_children(string because, string key, Color expected)
    {
        Assert.True(Tree().GetMaterial(key)?.Tint == expected, because);
        Assert.Equal(0, _host.LogSink.Count(LogLevel.Error, ""));
    }

    [Fact]
    public void An_unknown_key_is_one_error_and_no_material_even_when_a_library_lists_itself()
    {
        var looping = Tree();
        // The library becomes its own last child, so the search must recognise the loop to end at
        // all. The failure is still logged once, not once per library searched.
        looping.ChildLibraries.Add(looping);

        Assert.Null(looping.GetMaterial("velvet"));
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, "Cannot find material for: velvet"));
    }

    [Fact]
    public void A_material_slot_tints_its_image_and_a_slot_without_a_key_leaves_the_image_as_it_was()
    {
        // "frame" can resolve "frost" from the second child, while "blank" names no material key.
        var skin = new SkinningConfig
        {
            MaterialSlots = [new MaterialSlotConfig { SlotName = "frame", MaterialKey = "frost" }, new MaterialSlotConfig { SlotName = "blank" }],
        };
        var manager = new GameObject("Materials").AddComponent<MaterialsManager>();
        manager.UseLibrary(Tree());
        var ui = new GameObject("Screen").AddComponent<SkinningUI>();
        var frame = new GameObject("Frame").AddComponent<Engine.UI.Image>();
        var blank = new GameObject("Blank").AddComponent<Engine.UI.Image>();
        // Slots are tied to their images by name before Run, which matches them with the
        // configuration's slot names.
        ui.AddSlot<MaterialSkinningSlot>(frame.GameObject, "frame", s => s.Target = frame);
        ui.AddSlot<MaterialSkinningSlot>(blank.GameObject, "blank", s => s.Target = blank);

        ui.Run(skin);

        // The blank image keeps its white tint, and its slot is reported by one error.
        Assert.Equal((Gold, Color.White), (frame.MaterialTint, blank.MaterialTint));
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, "Can't find material for slot: blank"));
    }
}
