/*
 * Drives PromoPopupManager with a list of steps and notes which promotion each contest entry
 * opens. The table test registers a TestSource as the contest, then either enters the contest or
 * moves the clock on a day and asks for a rollover. Results depend on state kept between the
 * steps, namely the entry count, the position in the list and the shown flags, so the order of
 * steps matters. The last test starts from a stored rollover time that cannot be read.
 */
using Fashion;
using static Game.Tests.Store.Promos.PromoJson;

namespace Game.Tests.Store.Promos;

/// <summary>Entries into a contest open its promotions: after the configured number of entries, in the contest's order, following
/// the stored position and the day's flag of that contest's place (crown, daily, weekday/weekend).</summary>
public sealed class ContestPromoPopupTests
{
    private const string Day = "day";
    private const string Entry = "entry";

    /// <summary>Each row: the contest's place, how many promotions it lists, the entries counted before a popup, the steps (an
    /// entry, or a day's rollover) and, per entry, the promotion it opened ("-" for none).</summary>
    public static TheoryData<string, int, int, int, string[], string[]> Triggers => new()
    {
        { "the crown contest walks its three promotions once, also on later days", 0, 3, 1,
            [Entry, Entry, Entry, Entry, Day, Entry], ["p0", "p1", "p2", "-", "-"] },
        { "the crown contest's single promotion opens once", 0, 1, 1, [Entry, Entry, Day, Entry], ["p0", "-", "-"] },
        { "the daily contest's single promotion opens once", 1, 1, 1, [Entry, Entry], ["p0", "-"] },
        { "the weekday contest's single promotion opens twice on its first day", 2, 1, 1, [Entry, Entry, Entry, Day, Entry], ["p0", "p0", "-", "-"] },
        { "the third counted entry opens and the count restarts", 1, 2, 3, [Entry, Entry, Entry, Entry, Entry, Entry], ["-", "-", "p0", "-", "-", "p1"] },
        { "a contest without promotions opens nothing", 0, 0, 1, [Entry, Entry], ["-", "-"] },
        { "a fourth contest opens nothing", 3, 2, 1, [Entry, Entry], ["-", "-"] },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Contest_entries_open_the_contest_promotions_in_turn(string name, int place, int promoCount, int entriesBeforePopup, string[] steps, string[] opened)
    {
        // The library holds three promotions in each row, while the contest lists the first
        // promoCount of them. A count of 0 therefore tests an empty contest, not an empty library.
        var ids = Enumerable.Range(0, 3).Select(static i => "p" + i).ToArray();
        // With 3 entries before a popup, entries one and two give "-", the third opens p0 and
        // resets the count, and the sixth opens p1.
        using var promos = new PromoFixture(Library([.. ids.Select(id => Purchasable(id))]),
            "{\"PromoPopupConfig\": {\"ContestEntriesBeforePopup\": " + entriesBeforePopup + "}}");
        var contest = new TestSource(null, ids[..promoCount]);
        promos.Manager.RegisterPromoSource(contest);
        var popups = new GameObject(promos.Host.Runtime, "PromoPopupManager").AddComponent<PromoPopupManager>(p =>
        {
            p.Progression = promos.Progression;
            p.Promos = promos.Manager;
        });
        promos.Host.Step(2);
        var seen = new List<string>();

        foreach (var step in steps)
        {
            // A day step adds nothing to the results, so the expected list has one item per entry:
            // the first row has six steps but five results.
            if (step == Day)
            {
                promos.Host.Clock.Advance(TimeSpan.FromDays(1));
                popups.CheckForDailyRollover();
                continue;
            }
            seen.Add(popups.CheckToShowContestPopup(place, contest)?.PromoID ?? "-");
        }

        Assert.True(opened.SequenceEqual(seen), name + ": " + string.Join(", ", seen));
    }

    [Fact]
    public void An_unreadable_rollover_time_rolls_the_day_over_at_once_and_writes_a_new_one()
    {
        using var promos = new PromoFixture(Library(Purchasable("p0")));
        // The stored text is written day first and is not in the form the manager writes, as the
        // expected value below shows. Both flags are set beforehand so that clearing them proves a
        // rollover took place.
        promos.Progression.SetString(Common.StatDescriptions.PROMO_SHOWN_RESET_TIME, "28/12/2026 07:00");
        promos.Progression.SetForcedFashionPopupShown();
        promos.Progression.SetCrownContestPromoShown(true);

        new GameObject(promos.Host.Runtime, "PromoPopupManager").AddComponent<PromoPopupManager>(p =>
        {
            p.Progression = promos.Progression;
            p.Promos = promos.Manager;
        });
        // No rollover is requested here, unlike in the table test; the component has to do it by
        // itself within these steps.
        promos.Host.Step(2);

        // The new time is the next 07:00 UTC after the host clock, which stands on 1 January 2026.
        Assert.Equal("2026-01-02 07:00:00Z", promos.Progression.GetString(Common.StatDescriptions.PROMO_SHOWN_RESET_TIME, ""));
        Assert.False(promos.Progression.GetForcedPopupShown());
        Assert.False(promos.Progression.GetCrownContestPromoShown());
    }
}
