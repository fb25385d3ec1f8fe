/*
 * Plays two headless devices against one server account. The first signs in, lets its saves
 * settle, and the account is then filled up to a fixed record count with past collections. The
 * second starts from the first's server, signs in as the same player and loads the account. The
 * check reads the second device's save file on disk, so a record counts only once it has been
 * loaded and saved there.
 */
using App.Tests.Support;
using Collection;
using Newtonsoft.Json.Linq;
using static App.Tests.EndToEnd.AccountRecords;

namespace App.Tests.EndToEnd;

/// <summary>A player whose account holds more records than the server reads in one request signs in on a new device: the device's
/// load learns the player's collections from the server and reads every record, a hundred at a time.</summary>
public sealed class NewDeviceCloudLoadTests
{
    private const int AccountRecordCount = 150;

    [Fact]
    public async Task A_new_device_signing_in_to_an_account_of_150_records_gets_every_one()
    {
        await using var first = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(first, visit: 1);
        first.Tap(AccountScreens.SignInWithFacebook(first, menu, "alice", LoginStatus.LoginSuccess).ContinueButton!);
        first.StepUntil(CloudSettled, "the first device's saves");
        var account = AccountScreens.UserId();
        // The names record is left out of the count because the write below supplies it, whether
        // or not the account already holds one.
        var held = first.ServerStorage().Count(r => r.UserId == account && r.Key != CollectionManager.ALL_NAMES_KEY);
        // The one subtracted is the names record itself: with 10 records held, 139 ids are made,
        // past_season_001 to past_season_139, and 10 + 1 + 139 gives 150.
        var ids = Enumerable.Range(1, AccountRecordCount - held - 1).Select(static i => $"past_season_{i:000}").ToList();
        await WriteAsOtherDevice(first, [
            (CollectionManager.SAVE_COLLECTION_NAME, CollectionManager.ALL_NAMES_KEY, new JObject { ["Names"] = new JArray(ids) }.ToString()),
            .. ids.Select(static id => (CollectionManager.SAVE_COLLECTION_NAME, id, new JObject { ["CollectionID"] = id, ["CollectionRewardsClaimedCount"] = 1 }.ToString())),
        ]);
        Assert.Equal(AccountRecordCount, first.ServerStorage().Count(r => r.UserId == account));

        await using var second = HeadlessGame.StartOtherDevice(first);
        var secondMenu = MenuVisit.Settle(second, visit: 1);
        second.Tap(AccountScreens.SignInWithFacebook(second, secondMenu, "alice", LoginStatus.LoginSuccess).ContinueButton!);
        // Signing in brings a second menu visit, and the wait counts sequence ends in the log, so
        // it cannot pass on the visit settled above.
        MenuVisit.Settle(second, visit: 2);
        second.StepUntil(CloudSettled, "the new device's load of the account");

        Assert.Equal(account, AccountScreens.UserId());
        var saved = JObject.Parse(File.ReadAllText(Path.Combine(second.DataFolder, PropertyBasedProgressionHandler.PROGRESSION_SAVE_FILE_NAME)));
        Assert.Equal(ids, JObject.Parse((string)saved[CollectionManager.ALL_NAMES_KEY]!)["Names"]!.Values<string>());
        Assert.All(ids, id => Assert.Equal(1, (int)JObject.Parse((string)saved[string.Format(CollectionManager.SAVE_KEY_FORMAT, id)]!)["CollectionRewardsClaimedCount"]!));
        Assert.Equal(0, MenuVisit.Count(second.Log, "Error reading objects"));
    }
}
