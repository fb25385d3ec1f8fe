using Newtonsoft.Json.Linq;

namespace App.Composition;

/// <summary>The offer, watch-ads and refer-a-friend events' dialogs and the season pass's ending dialog open by themselves through the popup queue: their keys are event dialogs of the queue and
/// must-see popups of its built-in ordering (after the ones already there).</summary>
public static class GameClassicEventPopups
{
    public static void Register(ManagerList managers) => managers.Add("ClassicEventPopups", static runtime =>
    {
        var popups = runtime.Singletons.Require<PopupManager>();
        var ordering = JObject.Parse(popups.DefaultOrderingData);
        var mustSee = ordering["MustSee"] as JArray ?? [];
        foreach (var key in OfferDialogTemplates.DialogKeys.Append(WatchAdsDialogTemplates.DialogKey).Append(ReferAFriendDialogTemplates.DialogKey).Append(SeasonPassDialogTemplates.EndingDialogKey))
        {
            popups.EventDialogDictionary.Add(new DialogDictionaryEntry(key, null));
            mustSee.Add(key);
        }
        ordering["MustSee"] = mustSee;
        popups.DefaultOrderingData = ordering.ToString(Newtonsoft.Json.Formatting.None);
    }).Requires<PopupManager>();
}
