using Common.TutorialKit;
using Engine.Rendering;
using Match3;

namespace App.Hosting;

/// <summary>Plays a running tutorial the way it asks: swipes its two highlighted cells, taps its one highlighted cell (a powerup), taps its trigger button,
/// closes the challenge screen when it waits for that, or taps the screen when it waits for a tap; the level bot hands over to it while a tutorial runs.</summary>
public static class TutorialBot
{
    /// <summary>Queues the step the running tutorial waits for; false when none runs or it waits for nothing the bot can do.</summary>
    public static bool TryQueueStep(PointerScript input)
    {
        if (TutorialManager.Instance is not { IsTutorialRunning: true, CurrentStage: { } stage } manager)
            return false;
        if (manager.CompareTriggerType(TriggerType.SCREEN_CLICK))
        {
            input.Tap(new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 4f));
            return true;
        }
        if (manager.GetButtonActionTriggerName() is { Length: > 0 } names)
            return TapButton(input, manager, names);
        if (manager.GetGameActionTriggerValue() == (int)Fashion.TutorialFashionActionKeys.ChallengeUIClosed)
            return CloseChallenge(input);
        if (Camera.Main is not { } camera)
            return false;
        var cells = stage.Highlights.Select(h => TutorialMoveFilter.HighlightedCell(h.TargetName)).OfType<GridPos>().ToList();
        if (cells.Count == 1 && Board.Instance?.GetTile(cells[0]) is { } powerup)
        {
            input.Tap(LevelBot.ScreenPoint(camera, powerup));
            return true;
        }
        if (cells.Count != 2 || Board.Instance?.GetTile(cells[0]) is not { } from || Board.Instance.GetTile(cells[1]) is not { } to)
            return false;
        input.Swipe(LevelBot.ScreenPoint(camera, from), LevelBot.ScreenPoint(camera, to));
        return true;
    }

    /// <summary>Closes the challenge screen a tutorial waits to see closed.</summary>
    private static bool CloseChallenge(PointerScript input)
    {
        if (Fashion.ChallengesUIController.Instance?.View?.CloseButton is not { GameObject.ActiveInHierarchy: true } close
            || close.GetComponent<Engine.UI.RectTransform>() is not { } rect)
            return false;
        input.Tap(PointerScript.Centre(rect));
        return true;
    }

    /// <summary>Taps the first trigger button on screen, once the stage shows (its elements are placed).</summary>
    private static bool TapButton(PointerScript input, TutorialManager manager, string names)
    {
        if (manager.CurrentStage is not { } stage || stage.Popups.Concat<TutorialUIElement>(stage.Highlights).Any(static e => !e.GameObject.ActiveSelf))
            return false;
        foreach (var name in names.Split(','))
        {
            if (manager.Runtime.Find(name) is { ActiveInHierarchy: true } target && target.GetComponent<Engine.UI.RectTransform>() is { } rect)
            {
                input.Tap(PointerScript.Centre(rect));
                return true;
            }
        }
        return false;
    }
}
