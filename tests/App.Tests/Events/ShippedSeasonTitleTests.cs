using System.Text.Json.Nodes;
using Engine.Data;
using Engine.Localization;
using GameServer.Config;

namespace App.Tests.Events;

/// <summary>Every season the game ships in its built-in table has its title in every string table the game ships, so its pass and its
/// season chest show the season's name rather than the plain fallback.</summary>
public sealed class ShippedSeasonTitleTests
{
    public static TheoryData<string, string, string> Titles()
    {
        var path = EmbeddedGameServer.BuiltInTablePath();
        var (table, _) = BuiltInTable.Check(path, File.ReadAllText(path));
        var locales = new LocalizedStrings(ContentFolder.Locate()).AvailableLocales;
        var titles = new TheoryData<string, string, string>();
        foreach (var row in table.Rows.Values.Where(static r => r.Type == "JSON"))
        {
            if (JsonNode.Parse(row.Value) is JsonObject value && value["LocalizationTableKey"]?.GetValue<string>() is { } strings
                && value["LocalizedTitleStringKey"]?.GetValue<string>() is { } entry)
            {
                foreach (var locale in locales)
                    titles.Add(row.Key, locale, strings + "/" + entry);
            }
        }
        return titles;
    }

    [Theory]
    [MemberData(nameof(Titles))]
    public void A_shipped_season_has_its_title_in_each_string_table(string configKey, string locale, string title)
    {
        var strings = new LocalizedStrings(ContentFolder.Locate(), locale);

        Assert.True(strings.Contains(title), $"{configKey}: no text under {title} in the {locale} strings");
        Assert.NotEqual(Events2.SeasonPassTitles.DefaultTitle, strings.Get(title));
    }
}
