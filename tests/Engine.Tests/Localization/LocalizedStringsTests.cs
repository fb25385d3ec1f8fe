/*
 * Checks LocalizedStrings against small CSV tables written to a temporary content folder, and then
 * against the content folder of the repository. The tests go through lookup, argument filling,
 * quoting and change of locale, and read the headless host's log to count the warnings.
 */
using Engine.Hosting;
using Engine.Localization;
using Engine.Tests.Assets;

namespace Engine.Tests.Localization;

public class LocalizedStringsTests
{
    [Fact]
    public void Lookups_fill_arguments_switch_locales_and_show_missing_keys_as_themselves()
    {
        // The Quote field holds doubled quotes and a line break inside its quotes, so one record
        // spans two lines of the file and must come out as a single value.
        using var content = new TempContent()
            .Text("Localization/en.csv", "key,value\nCoins,\"{0} coins, {1} stars\"\nQuote,\"say \"\"hi\"\"\nplease\"\n")
            .Text("Localization/fr.csv", "key,value\nCoins,{0} pièces\n");
        using var host = new HeadlessHost();
        var strings = new LocalizedStrings(content.Root);

        Assert.Equal(["en", "fr"], strings.AvailableLocales);
        // SetLocale has not been called yet: the English table is in use from the start.
        Assert.Equal("12 coins, 3 stars", strings.Get("Coins", 12, 3));
        Assert.Equal("say \"hi\"\nplease", strings.Get("Quote"));
        Assert.Equal("Nope", strings.Get("Nope"));
        // Asked a second time so that the last assertion can show that a repeated miss adds no
        // further log line.
        Assert.Equal("Nope", strings.Get("Nope"));
        Assert.True(strings.SetLocale("fr"));
        // The decimal point stays although the locale is French: arguments are not formatted with
        // a French comma.
        Assert.Equal("1.5 pièces", strings.Get("Coins", 1.5));
        // There is no table for "de", so SetLocale returns false and French stays current.
        Assert.False(strings.SetLocale("de"));
        Assert.Equal("fr", strings.CurrentLocale);
        Assert.Single(host.LogSink.Entries, e => e.Message.Contains("'Nope'"));
    }

    [Fact]
    public void A_table_with_a_quote_left_open_is_refused_with_one_warning_and_the_current_table_stays()
    {
        using var content = new TempContent()
            .Text("Localization/en.csv", "key,value\nCoins,coins\n")
            .Text("Localization/fr.csv", "key,value\nCoins,\"pièces\nStars,étoiles\n");
        using var host = new HeadlessHost();
        var strings = new LocalizedStrings(content.Root);

        Assert.False(strings.SetLocale("fr"));

        Assert.Equal(("en", "coins"), (strings.CurrentLocale, strings.Get("Coins")));
        var warning = Assert.Single(host.LogSink.Entries, e => e.Level == Engine.Logging.LogLevel.Warning);
        Assert.Contains("fr.csv cannot be read: the quoted field that opens on line 2 is never closed", warning.Message);
    }

    [Fact]
    public void The_shipped_tables_have_the_same_keys()
    {
        var root = Path.Combine(Engine.Tests.Window.RepositoryRoot.Find(), "content");
        var strings = new LocalizedStrings(root);
        // Takes the text before the first comma of each line after the header as a key. This holds
        // as long as no key contains a comma and no English value spans several lines.
        var english = File.ReadAllLines(Path.Combine(root, "Localization", "en.csv")).Skip(1).Select(l => l.Split(',')[0]).ToList();
        foreach (var locale in strings.AvailableLocales)
        {
            strings.SetLocale(locale);
            Assert.All(english, key => Assert.True(strings.Contains(key), $"{locale} lacks {key}"));
        }
    }
}
