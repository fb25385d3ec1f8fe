using Engine.Rendering;
using Engine.Text;

namespace Common;

/// <summary>The game's text styles: headings and body text, with the dialogs' styles (a frosted title for winter themes among
/// them, outlined in deep blue so that it reads on the pink frames) in a child table.</summary>
public static class GameFonts
{
    public const string Bold = "fonts/Quicksand-Bold";
    public const string Regular = "fonts/Quicksand-Regular";

    public static void Configure(FontsManager manager)
    {
        var dialogs = new FontDescriptions();
        dialogs.Descriptions.AddRange(
        [
            new FontDescription("dialog_title", Bold) { Color = Color.White },
            new FontDescription("title_frost", Bold)
            {
                Color = Color.White, Gradient = new TextGradient(Color.White, Color.FromHex("#A9D8FF")), OutlineColour = Color.FromHex("#1F4E96"), OutlineWidth = 2.5f,
            },
            new FontDescription("reward_amount", Bold) { Color = UiParts.Ink, Gradient = new TextGradient(Color.FromHex("#FFE27A"), Color.FromHex("#E08A00")) },
        ]);
        var root = new FontDescriptions();
        root.Descriptions.AddRange([new FontDescription("title", Bold) { Color = UiParts.Ink }, new FontDescription("body", Regular) { Color = UiParts.Ink }]);
        root.ChildLibraries.Add(dialogs);
        manager.FontDescriptions = root;
    }
}
