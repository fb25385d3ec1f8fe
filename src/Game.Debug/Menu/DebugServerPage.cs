/*
 * Lays out the server tab from top to bottom and holds the actions its buttons run. Build walks
 * down the page with a falling y and gives each button a callback that goes through menu.Act and
 * yields a DebugOutcome, either Done with a message or Refused with a reason. Helper components
 * sit on the menu's own object, and typed fields are read when a button is tapped, not when the
 * page is built. The stats read answers twice: PrintCloudData says at once that reading has begun,
 * and PrintAsync shows the result later if the menu is still alive.
 */
using System.Globalization;
using System.Reflection;
using Engine.Haptics;
using Engine.Logging;
using Engine.Threading;
using Engine.UI;
using OstraNakama;

namespace Common;

/// <summary>The server tab: the build and the game-server account, the print tools (profile, a cloud record, the linked
/// identities), the haptics presets and emphases, a promotion by id, the limited-time store's refresh period
/// and a refresh now, and the test harnesses.</summary>
public static class DebugServerPage
{
    /// <summary>How long a print waits for the game server before it says so.</summary>
    public static readonly TimeSpan ReadTimeout = TimeSpan.FromSeconds(20);

    /// <summary>
    /// One emphasis button is made per value, in this order. The value times 100 becomes part of
    /// the button's name, so 0.25f gives HapticsPlayEmphasis_25; two values that truncate to the
    /// same whole number would share a name.
    /// </summary>
    public static readonly float[] EmphasisAmplitudes = [0.25f, 0.5f, 0.75f, 1f];

    public static void Build(MainMenuDebugSceneController menu, RectTransform page)
    {
        var y = MainMenuDebugScene.PageTop;
        DebugUi.Text(page, "BuildInfo", BuildInfo(menu.Runtime), -125, y, 240, 44, 15);
        var account = DebugUi.Text(page, "GameServerInfo", "", 125, y, 240, 44, 15);
        // Written by a refresher instead of once, so the text follows the cloud handler whenever
        // the menu refreshes, including a handler that appears after the page was built.
        menu.AddRefresher(() => account.Text = CloudServiceHandler.Existing is { } cloud
            ? string.Format(CultureInfo.InvariantCulture, "Username: {0}", cloud.GetUsername()) + "\n" + string.Format(CultureInfo.InvariantCulture, "UserId: {0}", cloud.GetUserId())
            : "No game server");
        y -= MainMenuDebugScene.RowStep;
        DebugUi.Button(page, "NakamaPrintProfile", "Print profile", -170, y, 160, () => menu.Act("NakamaPrintProfile", PrintProfile));
        DebugUi.Button(page, "NakamaPrintCloudData", "Print stats", 0, y, 160, () => menu.Act("NakamaPrintCloudData", () => PrintCloudData(menu)));
        DebugUi.Button(page, "NakamaPrintThirdPartyLinks", "Print links", 170, y, 160, () => menu.Act("NakamaPrintThirdPartyLinks", PrintThirdPartyLinks));
        y -= MainMenuDebugScene.RowStep * 1.3f;
        HapticsRows(menu, page, y);
        // The haptics block reaches four steps below its title, so 5.4 steps leave a gap of 1.4
        // before the promo row. If that block grows, this number must grow with it.
        y -= MainMenuDebugScene.RowStep * 5.4f;
        var promo = DebugUi.Field(page, "PromoId", -130, y, 230, "promo id");
        var source = menu.GameObject.AddComponent<DebugShowPromo>();
        DebugUi.Button(page, "ShowPromo", "Show promo", 130, y, 230, () => menu.Act("ShowPromo", () => ShowPromo(menu, source, promo.Text.Trim())));
        y -= MainMenuDebugScene.RowStep;
        var seconds = DebugUi.Field(page, "LtsSeconds", -170, y, 160, "store seconds", InputContentType.IntegerNumber);
        var lts = menu.GameObject.AddComponent<Events2.DebugAdjustLimitedTimeStoreTimer>();
        // The number is parsed straight into the component's field. An out argument is written
        // even when parsing fails, so the field can change on a refusal, but Run is reached only
        // after a successful read.
        DebugUi.Button(page, "AdjustLTSTimer", "Store timer", 30, y, 150, () => menu.Act("AdjustLTSTimer", () =>
            DebugAmount.TryRead(seconds.Text, out lts._seconds) ? lts.Run() : DebugAmount.NotANumber(seconds.Text)));
        var refresh = menu.GameObject.AddComponent<Events2.DebugRefreshLimitedTimeStore>();
        DebugUi.Button(page, "RefreshLimitedTimeStore", "Refresh store", 185, y, 150, () => menu.Act("RefreshLimitedTimeStore", refresh.Run), "art/ui/button_pink");
        DebugHarnessRows.Build(menu, page, y - MainMenuDebugScene.RowStep * 1.4f);
    }

    private static void HapticsRows(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        DebugUi.Text(page, "HapticsTitle", "Haptics", 0, y, 400, 36, 22, left: false);
        var presets = Enum.GetValues<HapticPreset>();
        for (var i = 0; i < presets.Length; i++)
        {
            // A local per iteration gives each button's callback its own preset.
            var preset = presets[i];
            // Presets fill three columns row by row. Index 5, for example, gives x = (2 - 1) * 166
            // = 166 and a row 1 + 5 / 3 = 2 steps below the title.
            DebugUi.Button(page, "HapticsPlayPreset_" + (int)preset, preset.ToString(), (i % 3 - 1) * 166, y - MainMenuDebugScene.RowStep * (1 + i / 3), 160,
                () => menu.Act("HapticsPlayPreset", () => Haptics(menu, h => h.Play(preset), "Played haptic preset " + (int)preset + " " + preset)), "art/ui/button_gold");
        }
        // Fixed at four steps below the title, which leaves three rows, or nine presets, above it.
        // A tenth preset would land on this row.
        var row = y - MainMenuDebugScene.RowStep * 4;
        var frequency = DebugUi.Field(page, "HapticsFrequency", -205, row, 90, "freq");
        frequency.SetTextWithoutNotify("0.5");
        for (var i = 0; i < EmphasisAmplitudes.Length; i++)
        {
            var amplitude = EmphasisAmplitudes[i];
            // The buttons start right of the frequency field and stand 95 apart, at x = -107, -12,
            // 83 and 178. The callback reads the frequency text at the tap, so one field serves
            // all of them.
            DebugUi.Button(page, "HapticsPlayEmphasis_" + (int)(amplitude * 100), "Emph " + amplitude.ToString("0.##", CultureInfo.InvariantCulture), -107 + i * 95, row, 91,
                () => menu.Act("HapticsPlayEmphasis", () => PlayEmphasis(menu, amplitude, frequency.Text)), "art/ui/button_pink");
        }
    }

    private static DebugOutcome PlayEmphasis(MainMenuDebugSceneController menu, float amplitude, string text)
    {
        // Parsed with the invariant culture, so "0.5" needs a point whatever the system's
        // language. Both ends of the range are accepted; "1.5", an empty field or a word is
        // refused with the text quoted back.
        if (!float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var frequency) || frequency is < 0 or > 1)
            return DebugOutcome.Refused("\"" + text + "\" is no frequency from 0 to 1");
        return Haptics(menu, h => h.PlayEmphasis(amplitude, frequency), "Played an emphasis of " + amplitude.ToString(CultureInfo.InvariantCulture) + " at " + frequency.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Common last step of the preset and emphasis buttons. The service is looked up at each tap;
    /// without one nothing is played and the prepared message is dropped in favour of a refusal.
    /// </summary>
    private static DebugOutcome Haptics(MainMenuDebugSceneController menu, Action<IHaptics> play, string message)
    {
        if (menu.Runtime.Singletons.Get<IHaptics>() is not { } haptics)
            return DebugOutcome.Refused("No haptics are running");
        play(haptics);
        return DebugOutcome.Done(message);
    }

    /// <summary>"Build: target #number" and the first seven characters of the commit the build was made from.</summary>
    public static string BuildInfo(Engine.Core.Runtime runtime)
    {
        // The dashes stand in only when no build number could be read at all; a blank one is
        // trimmed to an empty string and shown as such.
        var number = VersionNumberUI.ReadBuildNumber(runtime, VersionNumberUI.BuildNumberFile)?.Trim() ?? "--";
        var informational = (Assembly.GetEntryAssembly() ?? typeof(DebugServerPage).Assembly).GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
        // Takes what follows the first plus sign of the informational version: "1.2.0+abcdef0123"
        // yields "abcdef0123", cut to "abcdef0" below. Without a plus sign the word "unknown" is
        // used, which has seven letters and so survives the cut whole.
        var commit = informational.Contains('+', StringComparison.Ordinal) ? informational[(informational.IndexOf('+', StringComparison.Ordinal) + 1)..] : "unknown";
        return "Build: " + Environment.OSVersion.Platform + " #" + number + "\nCommit Hash: " + commit[..Math.Min(7, commit.Length)];
    }

    public static DebugOutcome PrintProfile()
    {
        // An existing handler is not enough: it must be the Nakama one and have a user id, since
        // an empty id counts as not signed in.
        if (CloudServiceHandler.Existing is not NakamaHandler handler || string.IsNullOrEmpty(handler.GetUserId()))
            return DebugOutcome.Refused("Not signed in to the game server");
        var line = string.Format(CultureInfo.InvariantCulture, "username: {0}, userId: {1}", handler.GetUsername(), handler.GetUserId());
        Log.Info(line);
        return DebugOutcome.Done(line);
    }

    /// <summary>Reads the "stats" / "metadata" record from the game server and logs it; the answer follows when it arrives.</summary>
    public static DebugOutcome PrintCloudData(MainMenuDebugSceneController menu)
    {
        if (CloudServiceHandler.CurrentCloudIO is not { } cloud || CloudServiceHandler.Existing is not NakamaHandler handler || string.IsNullOrEmpty(handler.GetUserId()))
            return DebugOutcome.Refused("Not signed in to the game server");
        var record = new StorageObjectInfo(ProgressionDataCloudIOManager.SUBSCRIBER_KEY, ProgressionDataCloudIOManager.STATS_COLLECTION_NAME, ProgressionDataCloudIOManager.STATS_KEY_NAME, "");
        // Not awaited, so the button's callback returns its "Reading" message at once. The later
        // outcome reaches the user only through PrintAsync.
        PrintAsync(menu, cloud, record).Forget("the debug print of the stats record");
        return DebugOutcome.Done("Reading stats / metadata from the game server...");
    }

    private static async Task PrintAsync(MainMenuDebugSceneController menu, ICloudIOService cloud, StorageObjectInfo record)
    {
        // The answer must come after the menu shows "Reading...", even when the read is over before its first await.
        await Task.Yield();
        DebugOutcome outcome;
        try
        {
            // The timeout ends the waiting, not the read itself, which is given no cancellation
            // and may still finish unseen. A TimeoutException thrown by the read is reported in
            // the same way as this one.
            var text = await cloud.ReadObjectAsync(record).WaitAsync(ReadTimeout);
            Log.Info("[DebugMenu] " + record.Collection + " / " + record.Key + ": " + (text ?? "(none)"));
            outcome = text is null
                ? DebugOutcome.Refused("The game server holds no " + record.Collection + " / " + record.Key + " record")
                : DebugOutcome.Done(record.Collection + " / " + record.Key + ": " + text.Length + " characters, printed to the log");
        }
        catch (TimeoutException)
        {
            Log.Warning("[DebugMenu] Printing " + record.Collection + " / " + record.Key + " failed: no answer in " + ReadTimeout.TotalSeconds + " s");
            outcome = DebugOutcome.Refused("The record could not be read: no answer in " + ReadTimeout.TotalSeconds + " s");
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Turns a failed read into a log line and a refusal, because no caller awaits this
            // task. OutOfMemoryException is left out by the filter and goes on to the forgotten
            // task.
            Log.Warning("[DebugMenu] Printing " + record.Collection + " / " + record.Key + " failed: " + exception.Message);
            outcome = DebugOutcome.Refused("The record could not be read: " + exception.Message);
        }
        // The menu can be closed during the wait, up to twenty seconds; then the outcome is not
        // shown and the log line is what remains.
        if (menu.IsAlive())
            menu.Show(outcome);
    }

    public static DebugOutcome PrintThirdPartyLinks()
    {
        // The pattern also requires an authentication service, so a handler without one gives the
        // same refusal as a missing sign-in.
        if (CloudServiceHandler.Existing is not NakamaHandler { AuthenticationService: { } auth } handler || string.IsNullOrEmpty(handler.GetUserId()))
            return DebugOutcome.Refused("Not signed in to the game server");
        var linked = auth.GetLinkedAuthTypes().LinkedAuthTypesList;
        var line = "Linked identities: " + (linked.Count == 0 ? "none" : string.Join(", ", linked));
        Log.Info(line);
        return DebugOutcome.Done(line);
    }

    /// <summary>Opens the promotion's popup with the debug source's day-long run, in the main menu (the debug menu closes first,
    /// so the popup does not go with its scene).</summary>
    public static DebugOutcome ShowPromo(MainMenuDebugSceneController menu, DebugShowPromo source, string promoId)
    {
        if (PromoManager.Existing is not { } promos)
            return DebugOutcome.Refused("The promo manager is not running");
        // Checked while the menu is still open, so a mistyped id leaves it in place. Promotions
        // that are currently unavailable are accepted too.
        if (promos.GetPromo(promoId, allowUnavailable: true) is null)
            return DebugOutcome.Refused("No promo \"" + promoId + "\"");
        // The id is set before the running data is asked for, and both happen before closing,
        // because the source component belongs to the menu's object.
        source._promoToShow = promoId;
        var running = source.GetPromoRunningData()!;
        menu.CloseDebugScene();
        // Makes the main menu the active scene before the popup is opened. If it is not loaded,
        // the active scene is left as it is and the popup is still tried.
        if (menu.Runtime.Scenes.LoadedScenes.FirstOrDefault(static s => s.Key == GameScenes.MainMenuScene) is { } mainMenu)
            menu.Runtime.Scenes.SetActive(mainMenu);
        // A null popup is reported as a refusal, but by now the debug menu has already been
        // closed.
        return promos.DebugOpenPromoPopup(promoId, running) is null
            ? DebugOutcome.Refused("Promo \"" + promoId + "\" has no popup (see the log)")
            : DebugOutcome.Done("Showing promo " + promoId);
    }
}
