/*
 * Checks in a real app process that looks from a contest and from the season appear on the menu,
 * in the carousel and in the deals tab. WriteSchedules prepares the server's files in the data
 * folder, then the driver runs the tour, and the test judges it by exit code, log order and
 * screenshots.
 */
using App.Composition;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Game.Tests.Events.Contest.Support;
using Newtonsoft.Json.Linq;

namespace App.Tests.Promos;

public sealed class PromoSourcesWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void A_contest_and_the_season_show_their_looks_on_the_menu_in_the_carousel_and_in_the_dressing_rooms_deals_tab()
    {
        // Drops the last four characters, the length of ".png", so a shot's name can follow: the
        // prefix plus "_deals.png".
        var prefix = RepositoryPaths.Screenshot(nameof(A_contest_and_the_season_show_their_looks_on_the_menu_in_the_carousel_and_in_the_dressing_rooms_deals_tab))[..^4];
        string[] shots = [.. new[] { "contest_popup", "buttons", "carousel_deal", "season_look", "deals", "deals_season", "deals_try_on" }.Select(s => prefix + "_" + s + ".png")];
        // Old images go first, so a shot the tour fails to take cannot pass on a picture from an
        // earlier run. Deleting a file that is not there does nothing.
        foreach (var shot in shots)
            File.Delete(shot);
        WriteSchedules(DateTime.UtcNow);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "5000", "--promo-sources-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        LogOrder.AssertInOrder(log,
        [
            "[PromoSourcesTour] contest popup: Gala Night look",
            "[PromoSourcesTour] contest button: contest_look_gala",
            "[PromoSourcesTour] carousel: Winter Dresses deal True",
            "[PromoSourcesTour] season look: Winter Ball look",
            "[PromoSourcesTour] deals: 3 looks, showing Gala Night look with 3 pieces",
            "[PromoSourcesTour] deals: Winter Ball look in the season's frame",
            "[PromoSourcesTour] deals try-on: ",
        ]);
        // A blank or nearly uniform picture has few colours, so more than 50 is taken as something
        // drawn.
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }

    /// <summary>The winter season with its pass, and a crown contest from yesterday whose rounds list the gala and beach looks.</summary>
    private void WriteSchedules(DateTime now)
    {
        // Comes before the config is read below, so the contest is merged into what the file
        // already holds.
        SeasonCollectionSchedule.Write(data, now);
        // Whole UTC days: if now is Wednesday 15:00, the contest runs from Tuesday 00:00 to the
        // next Tuesday 00:00, seven days with now inside.
        var plan = new ContestPlan(GameContests.CrownContest, now.Date.AddDays(-1), now.Date.AddDays(6));
        var folder = Path.Combine(data, "gameserver");
        var config = JObject.Parse(File.ReadAllText(Path.Combine(folder, "remote-config.json")));
        config.Merge(JObject.Parse(plan.RemoteConfig()));
        // Set after the merge, because the contest's section has to exist by then. The same two
        // looks also go into the server's contest file below.
        config["EventConfig_" + plan.Type]!["ThemeConfig"]!["PromoIds"] = new JArray("contest_look_gala", "contest_look_beach");
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), config.ToString());
        var contests = JArray.Parse(plan.ServerFile());
        // Replaces the first contest's whole theme list, leaving one theme.
        contests[0]["themes"] = JArray.Parse("""[{ "Name": "Gala Night", "SkinKey": "", "SkinningKeys": [], "PromoIds": ["contest_look_gala", "contest_look_beach"], "AssociatedPromoIds": [] }]""");
        File.WriteAllText(Path.Combine(folder, GameServer.Contests.ContestFile.FileName), contests.ToString());
    }
}
