using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The levels tab: set the levels completed (kept within the debug maximum), jump to the last level, and the level
/// picker: a page of level buttons that each set the road to that level and start it.</summary>
public static class DebugLevelsPage
{
    public const int PickerPageSize = 30;
    private const string Mode = GameScenes.Match3Scene;

    public static void Build(MainMenuDebugSceneController menu, RectTransform page)
    {
        var y = MainMenuDebugScene.PageTop;
        var info = DebugUi.Text(page, "LevelInfo", "", 0, y, 480, 40, 20, left: false);
        y -= MainMenuDebugScene.RowStep;
        var field = DebugUi.Field(page, "LevelField", -170, y, 150, "level", InputContentType.IntegerNumber);
        DebugUi.Button(page, "SetMatch3Level", "Set level", -10, y, 150, () => menu.Act("SetMatch3Level", () => SetMatch3Level(field)));
        DebugUi.Button(page, "SetFinalMatch3Level", "Final level", 160, y, 170, () => menu.Act("SetFinalMatch3Level", () => SetFinalMatch3Level(field)));
        menu.AddRefresher(() => info.Text = ProgressionHandler.Existing is { } p
            ? "Max Debug Level: " + LastLevel() + "    next level: " + (p.GetLevelsCompleted(Mode) + 1)
            : "The progression store is not running");
        if (ProgressionHandler.Existing is { } progression)
            field.SetTextWithoutNotify((progression.GetLevelsCompleted(Mode) + 1).ToString(CultureInfo.InvariantCulture));
        y -= MainMenuDebugScene.RowStep * 1.4f;
        DebugLevelPicker.Build(menu, page, y);
    }

    /// <summary>The last level of the road: the highest number whose file, and every one before it, is listed.</summary>
    public static int LastLevel()
    {
        var last = 0;
        while (LoadLevelConfig.IsListed(Mode, last + 1))
            last++;
        return last;
    }

    /// <summary>Levels completed = the level − 1 (at least 0); past the debug maximum the field is rewritten to it.</summary>
    public static DebugOutcome SetMatch3Level(InputField field)
    {
        if (ProgressionHandler.Existing is not { } p)
            return DebugOutcome.Refused("The progression store is not running");
        if (!DebugAmount.TryRead(field.Text, out var level))
            return DebugAmount.NotANumber(field.Text);
        var max = LastLevel();
        var completed = Math.Max(0, level - 1);
        if (completed > max - 1)
        {
            completed = max - 1;
            field.SetTextWithoutNotify(max.ToString(CultureInfo.InvariantCulture));
        }
        p.SetLevelsCompleted(Mode, completed);
        DebugSaves.PushProgress();
        return DebugOutcome.Done("Levels completed: " + completed + "; the next level is " + (completed + 1));
    }

    public static DebugOutcome SetFinalMatch3Level(InputField field)
    {
        if (ProgressionHandler.Existing is not { } p)
            return DebugOutcome.Refused("The progression store is not running");
        var max = LastLevel();
        p.SetLevelsCompleted(Mode, Math.Max(0, max - 1));
        field.SetTextWithoutNotify(max.ToString(CultureInfo.InvariantCulture));
        DebugSaves.PushProgress();
        return DebugOutcome.Done("Levels completed: " + (max - 1) + "; the next level is the last, " + max);
    }

    /// <summary>Sets the road to the level and starts it in place of the menus, entering it as Play does: a life is taken and
    /// the streaks are kept aside, so that a loss or a give-up costs what it costs a player.</summary>
    public static DebugOutcome PlayLevel(MainMenuDebugSceneController menu, int level)
    {
        if (ProgressionHandler.Existing is not { } p || LoadingManager.Instance is not { } loader)
            return DebugOutcome.Refused("The progression store or the scene loader is not running");
        if (!LoadLevelConfig.HasLevel(Mode, level))
            return DebugOutcome.Refused("There is no level " + level + ": nothing changed");
        p.SetLevelsCompleted(Mode, level - 1);
        p.SetAndCacheWinStreaks();
        p.SetAndCacheLossStreaks();
        p.PrepareToEnterLevel(Mode, "debug_level_picker");
        DebugSaves.PushProgress();
        menu.ReloadMainMenuScene = false;
        loader.LoadScene(Mode, LoadSceneMode.Single, Mode, true);
        return DebugOutcome.Done("Starting level " + level);
    }
}
