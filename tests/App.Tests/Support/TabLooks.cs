namespace App.Tests.Support;

/// <summary>Reads which tabs of a row show their selected picture.</summary>
public static class TabLooks
{
    public static string[] Selected(SelectableTabs row) =>
        [.. row.Tabs.OfType<ImageSwapSelectableTab>().Where(static t => t.Image!.Sprite == t.SelectedSprite).Select(static t => t.GameObject.Name)];
}
