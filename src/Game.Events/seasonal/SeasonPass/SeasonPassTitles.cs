using Engine.Localization;
using Engine.Logging;

namespace Events2;

/// <summary>The season pass titles from the game's string tables ("table/entry" keys, current language), loaded once per run;
/// an entry the tables lack reads the fallback ("Season Pass" unless given), with one warning.</summary>
public sealed class SeasonPassTitles
{
    public const string DefaultTitle = "Season Pass";

    private readonly LocalizedStrings _strings;

    private SeasonPassTitles(LocalizedStrings strings) => _strings = strings;

    public static string Lookup(string table, string entry, string fallback = DefaultTitle)
    {
        if (Runtime.CurrentOrNull is not { } runtime)
            return fallback;
        var titles = runtime.Singletons.Get<SeasonPassTitles>();
        if (titles is null)
        {
            titles = new SeasonPassTitles(new LocalizedStrings(runtime.ContentRoot));
            runtime.Singletons.Register(titles);
        }
        var key = table + "/" + entry;
        if (titles._strings.Contains(key))
            return titles._strings.Get(key);
        Log.Warning("[Events2] No text under " + key + " in the string tables; showing \"" + fallback + "\"");
        return fallback;
    }
}
