using App.Hosting;
using Engine.UI;
using Gacha;
using Gacha.RewardDialog;

namespace App.Driver;

/// <summary>What tours need of a box opening: the one on screen, its named buttons, and taps through its prizes to the summary.</summary>
public static class GachaOpenings
{
    public static GachaRewardDialog? Current() =>
        TourScenes.All<GachaRewardDialog>().FirstOrDefault(static d => d.IsDialogShowing && !d.GameObject.Name.EndsWith("Template", StringComparison.Ordinal));

    public static Button Named(Component root, string name) =>
        root.GameObject.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);

    /// <summary>Taps each Done and Continue of the prizes; true once the opening reaches its summary.</summary>
    public static bool ContinueUntilTheSummary(PointerScript pointer)
    {
        if (Current()?.StateMachine?.CurrentState is GachaShowSummaryState)
            return true;
        if (pointer.IsIdle && Current()?.GameObject.GetComponentsInChildren<Button>()
                .FirstOrDefault(static b => b.GameObject.Name is "ContinueButton" or "Done" && b.GameObject.ActiveInHierarchy && b.Interactable) is { } next)
            pointer.Tap(PointerScript.Centre(next));
        return false;
    }
}
