/*
 * Checks when PromoManager calls a promo available, and which end time it reports, as sources come
 * and go. Tests load the Chain library through PromoFixture, register TestSource objects that list
 * promo ids, and query the manager. Save records enter through AllPromoSaveData, which the table
 * test fills before it registers its source. The last tests reach the manager indirectly, through
 * PromoSourceRegistration and through a ScheduledPromos component fed by remote configuration.
 */
using Common;
using static Game.Tests.Store.Promos.PromoJson;

namespace Game.Tests.Store.Promos;

/// <summary>Which promos are available: a promo is live while a registered source lists it, and its definition's rules over the
/// player's records (one-time, chain parent bought) decide the rest.</summary>
public sealed class PromoAvailabilityTests
{
    /// <summary>
    /// Covers the combinations the tests need: "root" is one-time without a parent, "link" is
    /// one-time under root, "again" is repeatable under root, and "plain" is repeatable and free of
    /// any chain.
    /// </summary>
    private static readonly string Chain = Library(Purchasable("root"), Purchasable("link", parent: "root"), Purchasable("again", parent: "root", oneTime: false),
        Purchasable("plain", oneTime: false));

    /// <summary>
    /// A bare id in the setup is listed by the source, "bought:id" adds a purchased record, and
    /// "record:id" adds a record that is not purchased. For example, ["link", "bought:root"] makes
    /// link available although no source lists root, so the parent must be bought but need not be
    /// live.
    /// </summary>
    public static TheoryData<string, string[], string, bool> Records => new()
    {
        { "no source lists it", [], "root", false },
        { "a source lists it", ["root"], "root", true },
        { "a one-time promo once bought", ["root", "bought:root"], "root", false },
        { "a promo that is not one-time once bought", ["plain", "bought:plain"], "plain", true },
        { "a chain link whose parent has no record", ["link"], "link", false },
        { "a chain link whose parent was not bought", ["link", "record:root"], "link", false },
        { "a chain link whose parent was bought", ["link", "bought:root"], "link", true },
        { "a repeatable chain link bought itself, parent bought", ["again", "bought:root", "bought:again"], "again", true },
        { "an id the library lacks", ["missing"], "missing", false },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Availability_follows_the_running_data_and_the_save_records(string name, string[] setup, string promoID, bool available)
    {
        using var promos = new PromoFixture(Chain);
        var records = AllPromoSaveData.Instance;
        // The records are reached through a shared Instance, so they are emptied first and the
        // row's own records are the ones that decide.
        records.PromoDataList.Clear();
        foreach (var step in setup.Where(static s => s.Contains(':')))
        {
            var (kind, id) = (step.Split(':')[0], step.Split(':')[1]);
            records.AddPromoData(id, new PurchasablePromoSaveData { Purchased = kind == "bought" });
            // The promo was built when the fixture loaded the library, before this record existed,
            // so the record is attached by hand. Unavailable promos are allowed because no source
            // is registered yet.
            if (promos.Manager.GetPromo(id, allowUnavailable: true) is { } promo)
                promo.SaveData = records.PromoDataList[id];
        }
        promos.Manager.RegisterPromoSource(new TestSource(null, [.. setup.Where(static s => !s.Contains(':'))]));

        Assert.True(available == promos.Manager.IsPromoAvailable(promoID), name);
        // The list of available promos must agree with the single query, or a shop list and a
        // direct check could differ.
        Assert.Equal(available, promos.Manager.GetAvailablePromos().Any(p => p.PromoID == promoID));
    }

    [Fact]
    public void Unregistering_one_source_keeps_a_promo_live_that_another_source_still_lists()
    {
        using var promos = new PromoFixture(Chain);
        var manager = promos.Manager;
        // Only the first source has an end time, which lets the test tell whose running data the
        // promo carries.
        var end = promos.Host.Clock.UtcNow.AddDays(1);
        var first = new TestSource(end, "plain", "root");
        var second = new TestSource(null, "plain");
        manager.RegisterPromoSource(first);
        manager.RegisterPromoSource(second);
        // The source registered last takes over a promo that both list. When it leaves, the promo
        // falls back to the first source together with that source's end time.
        Assert.Same(second, manager.GetPromo("plain")!.RunningData!.Source);

        manager.UnregisterPromoSource(second);
        Assert.Same(first, manager.GetPromo("plain")!.RunningData!.Source);
        Assert.Equal(end, manager.GetPromoEndTime("plain"));

        // The source is already registered at this point, so these are repeats. They must not be
        // counted, since a single unregistration has to end both of its promos.
        manager.RegisterPromoSource(first);
        manager.RegisterPromoSource(first);
        manager.UnregisterPromoSource(first);
        Assert.False(manager.IsPromoAvailable("plain"), "one registration, gone with one unregistration");
        Assert.False(manager.IsPromoAvailable("root"));
    }

    [Fact]
    public void The_seasonal_start_up_registers_the_events_that_are_promo_sources()
    {
        using var promos = new PromoFixture(Chain);

        // The plain object is passed over and not counted, hence 1. The manager is not handed in,
        // so the check below shows that the registration found the fixture's manager by itself.
        Assert.Equal(1, PromoSourceRegistration.RegisterAll([new object(), new TestSource(null, "plain")]));

        Assert.True(promos.Manager.IsPromoAvailable("plain"));
    }

    [Fact]
    public void End_times_and_time_remaining_follow_the_running_data()
    {
        using var promos = new PromoFixture(Chain);
        var manager = promos.Manager;
        manager.RegisterPromoSource(new TestSource(null, "plain"));
        manager.RegisterPromoSource(new TestSource(promos.Host.Clock.UtcNow.AddHours(3), "root"));

        // UnixEpoch is the answer both for an unknown id and for "link", which the library has but
        // no source lists. A live promo without an end gives MaxValue instead.
        Assert.Equal(DateTime.UnixEpoch, manager.GetPromoEndTime("nothing"));
        Assert.Equal(DateTime.UnixEpoch, manager.GetPromoEndTime("link"));
        Assert.Equal(DateTime.MaxValue, manager.GetPromoEndTime("plain"));
        // An endless promo reports zero time remaining, so zero must not be read as "expired"
        // without looking at the end time.
        Assert.Equal(TimeSpan.Zero, manager.GetPromo("plain")!.TimeRemaining);
        Assert.InRange(manager.GetPromo("root")!.TimeRemaining, TimeSpan.FromHours(2.9), TimeSpan.FromHours(3));
        // The first lookup accepts "link" although it is not live, while the available-only lookup
        // below finds nothing for the same id. Neither source is registered, so a lookup by source
        // does not require that.
        Assert.Equal("link", manager.GetFirstPromo(new TestSource(null, "link", "root"), false)!.PromoID);
        Assert.Null(manager.GetFirstAvailablePromoFromSource(new TestSource(null, "link"), false));
        // Passes over "link", which is not live, and the unknown "nothing", then takes "plain"
        // before "root" because the order of the ids decides.
        Assert.Equal("plain", manager.FirstAvailablePromo(["link", "nothing", "plain", "root"])!.PromoID);
    }

    [Fact]
    public void A_schedule_window_makes_its_promos_live_while_it_runs_and_a_window_with_local_dates_is_refused()
    {
        var now = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // The first window runs from 00:00 to 13:00 UTC, around the 12:00 held in now. The second
        // has a readable end but a start that is not ISO 8601, and that one bad date is enough to
        // refuse the window.
        var remote = """
            {"PromoSchedule": {"Windows": [
              {"Name": "Now", "PromoIDs": ["plain"], "StartTimeUTC": "2026-01-01T00:00:00Z", "EndTimeUTC": "2026-01-01T13:00:00Z"},
              {"Name": "Local", "PromoIDs": ["root"], "StartTimeUTC": "01/01/2026 00:00", "EndTimeUTC": "2026-02-01T00:00:00Z"}]}}
            """;
        using var promos = new PromoFixture(Chain, remote);
        new GameObject(promos.Host.Runtime, "Schedule").AddComponent<ScheduledPromos>(schedule => schedule.Promos = promos.Manager);
        promos.Host.Step(3);

        Assert.True(promos.Manager.IsPromoAvailable("plain"));
        Assert.False(promos.Manager.IsPromoAvailable("root"));
        Assert.Contains(promos.Errors, static e => e.Contains("window \"Local\"") && e.Contains("not an ISO 8601 UTC time"));
        Assert.Equal(now.AddHours(1), promos.Manager.GetPromoEndTime("plain"));

        // An hour and a half from 12:00 is 13:30, past the 13:00 end. The steps that follow give
        // the schedule component time to act on the new clock.
        promos.Host.Clock.Advance(TimeSpan.FromHours(1.5));
        promos.Host.Step(70);
        Assert.False(promos.Manager.IsPromoAvailable("plain"), "the window ended");
    }
}
