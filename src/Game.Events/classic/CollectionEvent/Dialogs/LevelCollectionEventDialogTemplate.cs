/*
 * Builds the step-track dialog in two stages. Build creates the frame, the slider, the buttons and
 * a fixed pool of MaxSteps marks and panels before any event is known. It hands PlaceMarks to the
 * dialog as MarksPlaced, and the dialog's SetUpDialog calls it with the organizer to position the
 * marks, add reward icons and switch off the spare ones. Mark i and panel i belong to step i, and
 * a mark's button opens the panel with its own index.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The step-track dialog's layout: a track over the whole ladder with one mark per step at the step's share of the total,
/// a panel per step with its rewards, and Play, Collect and Close. The marks are placed once the event's steps are known.</summary>
public static class LevelCollectionEventDialogTemplate
{
    /// <summary>
    /// Shared by the progress bar and PlaceMarks, so that a mark stands exactly where the slider
    /// reaches its goal.
    /// </summary>
    public const float TrackWidth = 320;
    /// <summary>
    /// The size of the pool: steps beyond the eighth get neither a mark nor a panel.
    /// </summary>
    public const int MaxSteps = 8;

    public static LevelCollectionEventDialog Build(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<LevelCollectionEventDialog>(runtime, CollectionEventDialogTemplates.LevelDialogKey, "", 500, 600, EventDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        dialog.TimerView = EventDialogTemplates.Timer(frame, 222);
        // The rect is 40 wider than the bar, which sits centred in it; mark positions are
        // therefore measured from the middle.
        var track = UiParts.Rect("Track", frame, 14, 96, TrackWidth + 40, 170);
        dialog.ProgressTrackerImage = CollectionEventDialogParts.Picture(frame, "Goal", -200, 70, 64);
        (dialog.EventStepProgressSlider, dialog.EventStepProgressText) = CollectionEventDialogParts.ProgressBar(track, 0, -26, TrackWidth, 34);
        var panels = UiParts.Rect("StepPanels", frame, 0, -96, 440, 150);
        // Both lists grow in the same pass, which keeps mark and panel indices equal.
        for (var i = 0; i < MaxSteps; i++)
        {
            dialog.CollectionStepIcons.Add(StepIcon(track, dialog, i));
            dialog.EventStepDescriptionPanels.Add(DescriptionPanel(panels, i));
        }
        dialog.EventDescription = UiParts.Label(UiParts.Rect("Description", frame, 0, 6, 440, 40), "", 26, bold: false);
        var play = UiParts.Button(frame, "PlayButton", "Play", -110, -244, 200, "art/ui/button_green");
        play.OnClick.AddListener(dialog.OnPlayButtonPress);
        // Lies on the same spot as Play, so just one of the two may be active. Collect starts
        // hidden, and the dialog swaps them when a reward waits.
        var collect = UiParts.Button(frame, "AcceptRewardsButton", "Collect", -110, -244, 200, "art/ui/button_gold");
        collect.OnClick.AddListener(dialog.OnClickAcceptRewards);
        collect.GameObject.SetActive(false);
        var close = UiParts.Button(frame, "CloseButton", "Close", 110, -244, 200);
        close.OnClick.AddListener(dialog.CloseDialog);
        (dialog.PlayButton, dialog.AcceptRewardsButton, dialog.CloseButton) = (play, collect, close);
        // Must be set before SetUpDialog runs, as that is where the dialog calls it.
        dialog.MarksPlaced = PlaceMarks;
        return dialog;
    }

    /// <summary>Puts each step's mark over the track at the step's cumulative share of the total and removes the unused ones.</summary>
    private static void PlaceMarks(LevelCollectionEventDialog dialog, CollectionEventOrganizer organizer)
    {
        // At least 1, so a ladder without goals does not divide by zero.
        var total = Math.Max(1, organizer.GetTotalCumulativeStepProgressRequired());
        var steps = organizer.CollectionEventData.CollectionEventSteps.Count;
        for (var i = 0; i < dialog.CollectionStepIcons.Count; i++)
        {
            var icon = dialog.CollectionStepIcons[i];
            if (i >= steps)
            {
                // Switches off the whole mark, not just its button, unlike the mark's own Hide.
                icon.GameObject.SetActive(false);
                continue;
            }
            // Cumulative goals 10, 30 and 60 give shares 1/6, 1/2 and 1, so the marks stand at
            // about -106.7, 0 and 160 on the 320-wide track.
            var share = (float)organizer.GetCumulativeStepProgressRequired(i) / total;
            icon.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-TrackWidth / 2 + share * TrackWidth, 34);
            // Only the first reward is pictured on the mark, without its text; the step's panel
            // lists them all.
            if (organizer.CollectionEventData.CollectionEventSteps[i].StepRewards.FirstOrDefault() is { } reward && icon.Button is { } button)
                CollectionRewardIcons.Place(reward, button.GetComponent<RectTransform>()!, false);
        }
    }

    private static LevelCollectionEventStepIcon StepIcon(RectTransform track, LevelCollectionEventDialog dialog, int index)
    {
        var root = UiParts.Rect("StepIcon" + index, track, 0, 34, 72, 72);
        var ready = UiParts.Rect("Ready", root, 0, 0, 72, 72);
        UiParts.Icon(ready, "art/events/pop_glow", 0, 0, 120);
        var pill = UiParts.Rect("ReadyPill", ready, 0, 50, 84, 28);
        UiParts.Art(pill, "art/ui/button_green").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", pill, 0, 1, 76, 22), "Ready!", 18, colour: Color.White).RaycastTarget = false;
        // Starts hidden; DoAnimate shows it when the mark turns READY and hides it for the other
        // states.
        ready.GameObject.SetActive(false);
        var mark = UiParts.Rect("Button", root, 0, 0, 64, 64);
        UiParts.Art(mark, "art/ui/badge_pink", ImageType.Simple);
        var button = mark.GameObject.AddComponent<Button>();
        // The index is this method's parameter, so each mark's handler keeps its own value; a
        // captured loop variable would be shared by all the handlers.
        button.OnClick.AddListener(() => dialog.OnClickViewDescription(index));
        var pops = CollectionEventDialogParts.PopSpots(root, 90);
        return root.GameObject.AddComponent<LevelCollectionEventStepIcon>(i => (i.Button, i.DingDongContainer, i.ReadyGlow) = (button, pops, ready.GameObject));
    }

    /// <summary>
    /// Panels are stacked on the same spot and start hidden; the dialog hides the others when it
    /// opens one.
    /// </summary>
    private static LevelCollectionEventStepDescriptionsPanel DescriptionPanel(RectTransform parent, int index)
    {
        var rect = UiParts.Rect("StepPanel" + index, parent, 0, 0, 440, 150);
        UiParts.Art(rect, "art/ui/panel").RaycastTarget = false;
        var grid = UiParts.Rect("RewardsGrid", rect, 0, 22, 420, 96);
        var text = UiParts.Label(UiParts.Rect("Description", rect, 0, -44, 400, 34), "", 24, bold: false);
        var panel = rect.GameObject.AddComponent<LevelCollectionEventStepDescriptionsPanel>(p =>
        {
            // The grid sits 22 above the centre to leave room for the text below; SetText moves it
            // to the middle for a completed step.
            p.RewardsGrid = grid;
            p.DescriptionText = text;
            p.GridItemSize = new Vector2(84, 84);
            p.RewardsLinePrefab = Line;
            p.PlusSymbolPrefab = Plus;
        });
        rect.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Full height of the grid and wide enough for three rewards: three cells of 84, two plus signs
    /// of 30 and four gaps of 8 take 344 of the 420.
    /// </summary>
    private static RectTransform Line(Transform grid)
    {
        var line = new GameObject(grid.GameObject.Runtime, "RewardsLine", grid).AddComponent<RectTransform>();
        line.SizeDelta = new Vector2(420, 96);
        line.GameObject.AddComponent<HorizontalLayoutGroup>(h => { h.Spacing = 8; h.ChildAlignment = TextAnchor.MiddleCenter; });
        return line;
    }

    private static GameObject Plus(Transform line)
    {
        var rect = new GameObject(line.GameObject.Runtime, "Plus", line).AddComponent<RectTransform>();
        // As tall as a reward cell, so the sign stays level with the icons beside it.
        rect.SizeDelta = new Vector2(30, 84);
        UiParts.Label(rect, "+", 40);
        return rect.GameObject;
    }
}
