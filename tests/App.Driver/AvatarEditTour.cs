/*
 * Walks through the profile's avatar editor with scripted taps, taking a screenshot at each stop.
 * The type selection dialog is the hub: the tour opens the body editor from it, closes that, then
 * opens the head editor from it. Both editors appear through the same AvatarEditDialog property,
 * so the waits between steps tell one visit from the next.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Fashion;
using Game.App;

namespace App.Driver;

/// <summary>For window tests (--avatar-edit-tour PREFIX): the profile's avatar editor on the settled menu: the profile with its
/// Avatar button (PREFIX_profile), the editor with the bare body (_select), the body editor after a new size (_body) and the
/// head editor (_head). Logs "[AvatarEditTour] done".</summary>
public sealed class AvatarEditTour(string screenshotPrefix) : MenuTour
{
    private const double Shot = 0.8;

    protected override void Plan(RaylibWindow window)
    {
        TakeOverMenu();
        // The holder is fetched once, but its dialogs are read again in each step, as they may be
        // null until opened.
        var popups = Runtime.Current.Singletons.Require<FashionDialogs>();
        Script.Then(0.5, () => MenuDialogs.Instance!.Profile.OpenDialog());
        Script.Then(Shot, () => Shoot(window, "profile"));
        Script.Then(0.2, () => Tap(MenuDialogs.Instance!.Profile.EditAvatarButton!));
        Script.Then(0, () => WaitFor = () => popups.AvatarEditTypeSelectDialog is { IsReadyForInput: true });
        Script.Then(Shot, () => Shoot(window, "select"));
        Script.Then(0.2, () => Tap(Button(popups.AvatarEditTypeSelectDialog!, "BodyButton")));
        Script.Then(0, () => WaitFor = () => popups.AvatarEditDialog is { IsReadyForInput: true });
        // The size's enum value is the toggle's index on the page, so both must keep the same
        // order.
        Script.Then(0.3, () => Tap(Page(popups.AvatarEditDialog!, AvatarEditType.BODY, FashionAvatarAttribute.Size).GetToggles()[(int)FashionAvatarSize.L]));
        Script.Then(Shot, () => Shoot(window, "body"));
        Script.Then(0.2, () => Tap(popups.AvatarEditDialog!.CloseButton!));
        // Without this wait, the readiness check for the head editor could pass on the body editor
        // that is still closing.
        Script.Then(0, () => WaitFor = () => popups.AvatarEditDialog is { IsDialogShowing: false });
        Script.Then(0.3, () => Tap(Button(popups.AvatarEditTypeSelectDialog!, "HeadButton")));
        Script.Then(0, () => WaitFor = () => popups.AvatarEditDialog is { IsReadyForInput: true });
        Script.Then(Shot, () => Shoot(window, "head"));
        Script.Then(0.3, () =>
        {
            Log.Info("[AvatarEditTour] done");
            IsDone = true;
        });
    }

    /// <summary>
    /// Single throws unless exactly one menu has the type, so a changed dialog stops the tour at
    /// once.
    /// </summary>
    private static AvatarEditMenuPage Page(AvatarEditDialogController dialog, AvatarEditType type, FashionAvatarAttribute attribute) =>
        dialog.EditMenus.Single(p => p.Type == type).Menu.GetPage(attribute)!;

    /// <summary>
    /// Searches active children only, and throws when the name is missing or used twice.
    /// </summary>
    private static Button Button(Component dialog, string name) => dialog.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name);

    private void Tap(Component target) => Pointer.Tap(PointerScript.Centre(target));

    private void Shoot(RaylibWindow window, string name)
    {
        window.RequestScreenshot($"{screenshotPrefix}_{name}.png");
        Log.Info("[AvatarEditTour] " + name + " shown");
    }
}
