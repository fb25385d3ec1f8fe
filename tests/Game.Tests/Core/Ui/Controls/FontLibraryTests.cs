/*
 * Checks how FontsManager resolves a font key through nested libraries and how the resulting style
 * reaches a label. There are three ways to apply one: an OstraText with a key, a direct Apply on
 * the description, and a font slot run by SkinningUI. They differ in whether the gradient is set,
 * which the tests pin down. The constructor makes the host's runtime current and extends the
 * configured library with a nested one before any lookup.
 */
using Common;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Engine.Text;

namespace Game.Tests.Core.Ui.Controls;

public sealed class FontLibraryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FontsManager _fonts;

    public FontLibraryTests()
    {
        _host.Runtime.MakeCurrent();
        _fonts = new GameObject(_host.Runtime, "FontsManager").AddComponent<FontsManager>(GameFonts.Configure);
        // Two levels down, "deep" can be found only by descending, and the second "title" uses the
        // regular font so that a lookup which wrongly preferred it would return a different
        // address.
        var grandchild = new FontDescriptions();
        grandchild.Descriptions.Add(new FontDescription("deep", GameFonts.Regular));
        grandchild.Descriptions.Add(new FontDescription("title", GameFonts.Regular));
        _fonts.FontDescriptions!.ChildLibraries[0].ChildLibraries.Add(grandchild);
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, string?> Lookups() => new()
    {
        { "title", GameFonts.Bold },
        { "body", GameFonts.Regular },
        { "dialog_title", GameFonts.Bold },
        { "deep", GameFonts.Regular },
        { "Title", null },
        { "", null },
    };

    /// <summary>
    /// "Title" finds nothing although "title" exists, so keys are case-sensitive; the empty key
    /// counts as unknown as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_key_is_found_in_its_own_table_before_its_children_depth_first(string key, string? font)
    {
        Assert.Equal(font, _fonts.GetFont(key)?.FontAddress);
        // The second lookup is there for the log: an unknown key reports its error once however
        // often it is asked for here, and a known key reports none.
        _fonts.GetFont(key);
        Assert.Equal(font is null ? 1 : 0, _host.LogSink.Count(LogLevel.Error, "Cannot find font description: " + key));
    }

    [Fact]
    public void A_style_by_key_sets_font_and_colour_but_not_its_gradient_and_an_unknown_key_changes_nothing()
    {
        var canvas = UiParts.Canvas(_host.Runtime, "Canvas", 0);
        var amount = UiParts.Label(UiParts.Rect("Amount", canvas, 0, 0, 200, 40), "250", 20, bold: false, colour: Color.Black);
        var byKey = amount.GameObject.AddComponent<OstraText>(t => t.FontKey = "reward_amount");
        var other = UiParts.Label(UiParts.Rect("Other", canvas, 0, 0, 200, 40), "x", 20, bold: false, colour: Color.Black);
        // Taken before the OstraText is added, so the comparison after the step shows whether the
        // unknown key altered anything.
        var before = other.Settings;
        other.GameObject.AddComponent<OstraText>(t => t.FontKey = "nope");
        _host.Step();

        Assert.Equal(UiParts.Ink, amount.Color);
        Assert.Same(GameAssets().Load<FontFace>(GameFonts.Bold).Result, amount.Settings.Font);
        Assert.Null(amount.Settings.Gradient);
        // Applying the same description directly does set the gradient, which proves that the
        // style has one and that OstraText left it out.
        _fonts.GetFont("reward_amount")!.Apply(amount);
        Assert.NotNull(amount.Settings.Gradient);
        Assert.Equal(before, other.Settings);
        Assert.Equal(Color.Black, other.Color);
        Assert.NotNull(byKey.Text);
    }

    [Fact]
    public void A_skins_font_slot_gives_its_label_the_style_with_its_gradient_and_a_skin_without_the_slot_leaves_the_label_as_it_was()
    {
        var canvas = UiParts.Canvas(_host.Runtime, "Canvas", 0);
        var ui = canvas.GameObject.AddComponent<Common.Skinning.SkinningUI>();
        var title = UiParts.Label(UiParts.Rect("Title", canvas, 0, 0, 200, 40), "Winter", 20, bold: false, colour: Color.Black);
        ui.AddSlot<Common.Skinning.FontSkinningSlot>(title.GameObject, "title", s => s.Target = title);
        var frost = new Common.Skinning.SkinningConfig { FontSlots = [new Common.Skinning.FontSlotConfig { SlotName = "title", FontKey = "title_frost" }] };

        // The empty skin has to run first, while the label is still black and without a gradient;
        // after the frost skin an untouched label could not be told from a restyled one. It still
        // logs one error that names the slot.
        ui.Run(new Common.Skinning.SkinningConfig());
        Assert.Equal((Color.Black, (TextGradient?)null), (title.Color, title.Settings.Gradient));
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, "Can't find font for slot: title"));

        ui.Run(frost);
        Assert.Equal(_fonts.GetFont("title_frost")!.Gradient, title.Settings.Gradient);
        Assert.Equal(Color.White, title.Color);
        Assert.Same(GameAssets().Load<FontFace>(GameFonts.Bold).Result, title.Settings.Font);
    }

    /// <summary>
    /// Assert.Same compares references, so the expected font must be loaded from the asset system
    /// of the runtime that the labels live in.
    /// </summary>
    private Engine.Assets.AssetSystem GameAssets() => Engine.Assets.GameAssets.For(_host.Runtime);
}
