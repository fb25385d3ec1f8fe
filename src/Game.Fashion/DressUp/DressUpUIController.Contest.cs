using System.Globalization;
using Engine.Logging;
using Engine.Threading;

namespace Fashion;

/// <summary>Contest mode: the room starts from the last entry, and Enter sends the owned part of the look with its bonuses.</summary>
public sealed partial class DressUpUIController
{
    public const string EntryFailedMessage = "Your look could not be entered. Please try again later.";
    public const string EntriesClosedMessage = "Entries for this contest are closed.";

    private Common.MessageDialogController? _contestMessage;

    private async Task SetUpContest(IDressUpContest contest)
    {
        if (SaveOrEnterButton is not null)
            SaveOrEnterButton.Interactable = false;
        VotingThemeParent?.SetActive(true);
        if (VotingThemeText is not null)
            VotingThemeText.Text = contest.ThemeName;
        var lastEntry = ZelpAndZadoDataPayload.TryRead(contest.GetImmediatePastEntryMetadata());
        if (FashionOutfitViewManager.Existing is { } manager)
        {
            if (string.IsNullOrEmpty(lastEntry?.FashionData))
                await manager.AssignFashionPieces(new FashionPieceSetData(), FashionOutfitViewContext.MAIN);
            else
                await manager.InitializeOutfit(FashionOutfitData.TryCreate(lastEntry.FashionData, useOwnAvatarData: true), FashionOutfitViewContext.MAIN);
        }
        SaveOrEnterButtonParent?.SetActive(true);
        if (SaveOrEnterButtonText is not null)
            SaveOrEnterButtonText.Text = EnterString;
        RememberLastSavedPieceSet();
        if (SaveOrEnterButton is not null)
            SaveOrEnterButton.Interactable = !_beganWithNoFashionPieces;
        EnterTooltipButton?.GameObject.SetActive(_beganWithNoFashionPieces);
        _contestType = contest.ContestType;
    }

    /// <summary>Takes off what the player does not own, then asks to confirm the entry.</summary>
    public void OnEnterClick()
    {
        LimitOutfitByOwned();
        if (_event is not null)
            DressUpConfirmDialogController.Open(Runtime, _event);
    }

    /// <summary>Sends the entry: outfit analytics, the worn marks (kept even when the entry fails), the view bonus and the payload.</summary>
    public void EnterContest() => EnterContestAsync().Forget("[DressUp] contest entry");

    private async Task EnterContestAsync()
    {
        if (_event is not { } contest || OutfitData is not { } outfit)
            return;
        if (!contest.CanEnterNow())
        {
            ShowRefusal(contest, entriesClosed: true);
            return;
        }
        var source = "zelpNZado-" + contest.AnalyticsEventType;
        var subsource = contest.ThemeName + "_" + contest.RunningWindowStart.ToString("yyyy-MMM-dd", CultureInfo.InvariantCulture);
        var summaryId = FashionManager.Instance?.SendOutfitAnalytic(outfit, source, "", subsource, "") ?? "";
        var payload = new ZelpAndZadoDataPayload
        {
            UnwornScoreBonus = FashionSaveData.Instance?.SetFashionOutfitWorn(outfit, _contestType) ?? 0,
            CrownViewBonus = ProgressionHandler.Existing?.GetViewBonus() ?? 0,
            FashionData = outfit.ExportToJson(),
        };
        if (!await contest.EnterContest(payload.ToJson(), summaryId))
        {
            Log.Error("Could not begin entry.");
            ShowRefusal(contest, entriesClosed: false);
            return;
        }
        if (contest.EnteredMessage is { } entered)
            ShowContestMessage(entered);
        else
            CloseDialog();
    }

    /// <summary>A refusal is said in the contest's notice, else in a message; the room closes with it.</summary>
    private void ShowRefusal(IDressUpContest contest, bool entriesClosed)
    {
        if (Runtime.Singletons.Get<IContestRefusalNotice>()?.ShowRefusal(contest, entriesClosed, CloseDialog) != true)
            ShowContestMessage(entriesClosed ? EntriesClosedMessage : EntryFailedMessage);
    }

    /// <summary>One OK; the room closes with the message.</summary>
    private void ShowContestMessage(string message)
    {
        _contestMessage ??= Common.MessageDialogController.Create(Runtime, "DressUpContestMessage");
        _contestMessage.Initialize(message, null, null, CloseDialog, null, CloseDialog);
        _contestMessage.Open();
    }
}
