using Engine.UI;

namespace Common;

/// <summary>The debug menu's row of the classic season pass: its state, and "Step", "Premium" and "State" through
/// <see cref="SeasonPassEventDebugger"/>.</summary>
public static class DebugSeasonPassRow
{
    public static void Build(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var state = DebugUi.Text(page, "ClassicPassInfo", "", -160, y, 200, 44, 15);
        var debugger = menu.GameObject.AddComponent<SeasonPassEventDebugger>();
        DebugUi.Button(page, "ClassicPassStep", "Step", 0, y, 100, () => menu.Act("ClassicPassStep", debugger.CompleteStep));
        DebugUi.Button(page, "ClassicPassPremium", "Premium", 105, y, 100, () => menu.Act("ClassicPassPremium", debugger.UnlockVip), "art/ui/button_gold");
        DebugUi.Button(page, "ClassicPassState", "State", 210, y, 90, () => menu.Act("ClassicPassState", debugger.PrintState), "art/ui/button_pink");
        menu.AddRefresher(() => state.Text = debugger.Describe());
    }
}
