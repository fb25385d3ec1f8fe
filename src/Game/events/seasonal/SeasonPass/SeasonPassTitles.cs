using Engine.Localization;

namespace Events2;

/// <summary>The season pass titles from the game's string tables ("table/entry" keys, current language), loaded once per run.</summary>
public sealed class SeasonPassTitles(LocalizedStrings strings)
{
    public static string Lookup(string table, string entry)
    {
        if (Runtime.CurrentOrNull is not { } runtime)
            return entry;
        var titles = runtime.Singletons.Get<SeasonPassTitles>();
        if (titles is null)
        {
            titles = new SeasonPassTitles(new LocalizedStrings(runtime.ContentRoot));
            runtime.Singletons.Register(titles);
        }
        var key = table + "/" + entry;
        return titles._strings.Contains(key) ? titles._strings.Get(key) : entry;
    }

    private readonly LocalizedStrings _strings = strings;
}
