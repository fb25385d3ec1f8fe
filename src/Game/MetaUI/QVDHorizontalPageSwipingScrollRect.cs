/*
 * Bottom-button locks are worked out only when SetUpMainMenuButtons runs, so a change of unlocks
 * during a visit needs RefreshMainMenuButtonUnlocks. The collections button is checked in
 * LateUpdate instead and needs no such call. From Start to OnDestroy the swiper is registered as
 * the IMainMenuPageLocks singleton, through which other code can reach it.
 */
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using Game.App.Config;

namespace Game.App;

/// <summary>The game's page swiper: swiping is off for good, so pages change only through the bottom buttons; a page button whose feature is not unlocked yet (the store's unlock descriptions) shows a
/// lock and does nothing when tapped; the looks page's collections button follows the collections' unlock every frame.</summary>
public sealed class QVDHorizontalPageSwipingScrollRect : HorizontalPageSwipingScrollRect, IMainMenuPageLocks
{
    private LockableButton? _collectionsButton;

    protected override void Start()
    {
        DisableSwipe();
        DisableSwipeToggle();
        base.Start();
        Runtime.Singletons.Register<IMainMenuPageLocks>(this);
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister<IMainMenuPageLocks>(this);
        base.OnDestroy();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (ProgressionHandler.Existing is not QVDProgressionHandler || CollectionsButton() is not { } button)
            return;
        var state = UnlockDescriptionsScriptableObject.AreCollectionsUnlocked() ? LockableButton.State.UNLOCKED : LockableButton.State.LOCKED;
        // Sets the state only when it differs, so the check in each frame does not repeat the
        // change.
        if (button.CurrentState != state)
            button.SetState(state);
    }

    private LockableButton? CollectionsButton()
    {
        // The search through the page's children, inactive ones included, runs again only while no
        // live button is held, for example before the button is added or after it is destroyed.
        if (_collectionsButton.IsAlive())
            return _collectionsButton;
        var button = Pages.ElementAtOrDefault((int)MainMenuPageType.CENTER_LEFT)?.GameObject.GetComponentsInChildren<Button>(true)
            .FirstOrDefault(static b => b.GameObject.Name == Collection.CollectionsMenuEntry.ButtonName);
        _collectionsButton = button is null ? null : button.GetComponent<LockableButton>() ?? LockableButton.Add(button);
        return _collectionsButton;
    }

    public override void SetUpMainMenuButtons()
    {
        var unlocks = (ProgressionHandler.Existing as QVDProgressionHandler)?.UnlockDescriptions;
        foreach (var button in BottomButtons)
        {
            // Without a store of the game's own type, or without unlock descriptions, every page
            // counts as unlocked.
            var unlocked = unlocks?.IsUnlocked(button.NextPage) ?? true;
            // Created once per button and then reused, since this method runs again on each
            // refresh.
            button.LockedVisuals ??= LockBadge(button);
            button.Init(unlocked ? MainMenuPageButton.State.UNLOCKED : MainMenuPageButton.State.LOCKED, TryGoToPage,
                () => TellWhenItOpens(button, unlocks?.ForPage(button.NextPage)?.UnlockValue ?? 0));
        }
    }

    /// <summary>Re-reads every button's lock, e.g. when a new fashion challenge begins.</summary>
    public void RefreshMainMenuButtonUnlocks() => SetUpMainMenuButtons();

    public void TryGoToPage(int nextPage) => GoToPage(nextPage);

    private void TellWhenItOpens(MainMenuPageButton tab, int levels)
    {
        Log.Info($"[Pages] {tab.NextPage} opens after {levels} levels");
        // The page type is used as an index into the titles, so both must keep the same order.
        LockedTabNote?.Show($"Win {levels} levels to open {MainMenuLayout.PageTitles[(int)tab.NextPage]}", tab.GetComponent<RectTransform>()!);
    }

    private static Engine.Core.GameObject LockBadge(MainMenuPageButton button)
    {
        var rect = UiParts.Rect("Locked", button, 0, 0, 96, 96);
        UiParts.Art(rect, "art/ui/tab_unselected").Color = new Color(90, 70, 100, 170);
        UiParts.Icon(rect, "art/icons/lock", 0, 10, 46);
        // Lets a tap pass through the badge's background to the button, which can then tell when
        // the page opens.
        rect.GetComponent<Image>()!.RaycastTarget = false;
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
