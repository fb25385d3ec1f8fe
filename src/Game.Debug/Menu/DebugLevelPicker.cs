/*
 * Shows levels in a fixed grid of buttons that is built once and reused for each page. The only
 * paging state is the first level shown: Turn moves it by a whole page after checking that the new
 * page exists, and Show then relabels the buttons and hides those without a level. A tap hands the
 * first level plus the button's slot to DebugLevelsPage.PlayLevel.
 */
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The level picker: a grid of level buttons, a page at a time; a tap plays that level.</summary>
public sealed class DebugLevelPicker
{
    private const int Columns = 6;
    private const float Cell = 80;

    /// <summary>
    /// Order matters: the cell at index i stands for level _first + i.
    /// </summary>
    private readonly List<(Button Button, TextElement Label)> _cells = [];
    /// <summary>
    /// Levels count from 1, so with 30 per page this takes the values 1, 31, 61 and so on.
    /// </summary>
    private int _first = 1;

    public static DebugLevelPicker Build(MainMenuDebugSceneController menu, RectTransform page, float top)
    {
        var picker = new DebugLevelPicker();
        DebugUi.Text(page, "PickerTitle", "Level picker", 0, top, 400, 40, 22, left: false);
        for (var i = 0; i < DebugLevelsPage.PickerPageSize; i++)
        {
            // A copy per pass is needed because the for variable is shared by the closures;
            // without it each button would use the loop's end value. _first is read at the tap, so
            // paging needs no new handlers.
            var slot = i;
            // The 2.5 centres six columns and must change with Columns. Button 7 is in column 1 of
            // row 1: x = -1.5 * 80 = -120, y = top - 117.
            var button = DebugUi.Button(page, "PickLevel" + (i + 1), "", (i % Columns - 2.5f) * Cell, top - 55 - i / Columns * 62, Cell - 8,
                () => menu.Act("PlayLevel", () => DebugLevelsPage.PlayLevel(menu, picker._first + slot)), "art/ui/button_pink");
            picker._cells.Add((button, button.GetComponentInChildren<TextElement>()!));
        }
        // Thirty buttons in six columns make five rows, so the paging buttons sit at top - 365.
        var bottom = top - 55 - DebugLevelsPage.PickerPageSize / Columns * 62;
        DebugUi.Button(page, "PickerPrevious", "< Levels", -120, bottom, 180, () => menu.Act("PickerPage", () => picker.Turn(-1)));
        DebugUi.Button(page, "PickerNext", "Levels >", 120, bottom, 180, () => menu.Act("PickerPage", () => picker.Turn(1)));
        picker.Show();
        return picker;
    }

    public int FirstLevel => _first;


    private DebugOutcome Turn(int direction)
    {
        var first = _first + direction * DebugLevelsPage.PickerPageSize;
        // Testing the page's first level is enough, since a partly filled page is allowed. Going
        // back from level 1 gives -29 and is refused.
        if (first < 1 || !LoadLevelConfig.IsListed(GameScenes.Match3Scene, first))
            return DebugOutcome.Refused("No more levels that way");
        _first = first;
        Show();
        return DebugOutcome.Done("Levels " + first + " to " + (first + DebugLevelsPage.PickerPageSize - 1));
    }

    private void Show()
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            var level = _first + i;
            var exists = LoadLevelConfig.IsListed(GameScenes.Match3Scene, level);
            _cells[i].Button.GameObject.SetActive(exists);
            _cells[i].Label.Text = level.ToString(CultureInfo.InvariantCulture);
        }
    }
}
