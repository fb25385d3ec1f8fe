using App.Tests.Support;
using Engine.UI;
using Fashion;

namespace App.Tests.DressUp;

/// <summary>Drives the dressing room of a headless game by real taps: opened from the looks page, its tabs, pieces and buttons.</summary>
public static class DressingRoom
{
    public static DressUpUIController Room => DressUpUIController.Instance!;

    /// <summary>The room's deals tab, added by the promotions when the menu was made.</summary>
    public static DressUpDialogPromosController Deals => (DressUpDialogPromosController)Room.PromosController!;

    public static FashionPieceIdentifier Id(string piece) => FashionPieceIdentifier.FromStringID(piece)!.Value;

    /// <summary>Gives the player <paramref name="levels"/> levels of each piece.</summary>
    public static void Give(params (string Piece, int Levels)[] pieces)
    {
        foreach (var (piece, levels) in pieces)
            for (var i = 0; i < levels; i++)
                FashionManager.Instance!.GiveFashionPiece(Id(piece), saveImmediately: true);
    }

    /// <summary>Swipes to the looks page by its bottom-bar button and taps one of its buttons that open the room.</summary>
    public static DressUpUIController OpenFromLooksPage(HeadlessGame game, MainMenuScene menu, string buttonName = DressUpRoomBuilder.DressUpButtonName)
    {
        var looks = All<MainMenuPageButton>(game).First(b => b.NextPage == MainMenuPageType.CENTER_LEFT);
        game.Tap(looks);
        game.StepUntil(() => menu.Pages!.GetCurrentPageIndex() == 1 && menu.Pages.IsSwipeSettled, "the looks page shows");
        game.Tap(All<Button>(game).First(b => b.GameObject.Name == buttonName));
        return WaitOpen(game);
    }

    public static DressUpUIController WaitOpen(HeadlessGame game)
    {
        game.StepUntil(() => DressUpDialogController.Instance is { IsReadyForInput: true } && DressUpUIController.Instance is { IsOpen: true }, "the dressing room opens");
        game.Step(10);
        return Room;
    }

    public static void ShowSlot(HeadlessGame game, FashionPieceSlot slot)
    {
        var sub = Room.SubTabs.First(t => t.Slot == slot);
        if (!sub.GameObject.ActiveInHierarchy)
            game.Tap(Room.MainTabs.First(t => t.Type == sub.Type));
        game.Tap(sub);
        game.StepUntil(() => Room.SelectedSlot == slot, slot + " shows");
    }

    public static DressUpPieceButton Button(string piece) => Room.PieceScroller!.GetPieceButton(Id(piece)) ?? throw new InvalidOperationException(piece + " is not in the grid");

    /// <summary>Swipes the wardrobe grid until the element's centre is inside its view, at most ten times.</summary>
    public static void Reveal(HeadlessGame game, Engine.Core.Component element)
    {
        var view = Room.PieceScroller!.ScrollRect!.ViewRect;
        for (var swipe = 0; swipe < 10; swipe++)
        {
            var area = view.CanvasRect;
            var target = element.GetComponent<RectTransform>()!.CanvasRect;
            var centre = new System.Drawing.PointF(target.X + target.Width / 2, target.Y + target.Height / 2);
            if (area.Contains(centre))
                return;
            var middle = HeadlessGame.ScreenPoint(view);
            var step = new System.Numerics.Vector2(0, centre.Y > area.Y + area.Height / 2 ? -100 : 100);
            game.Swipe(middle - step, middle + step);
            game.Step(30);
        }
        throw new InvalidOperationException(element.GameObject.Name + " stays outside the wardrobe's view");
    }

    /// <summary>Taps a piece and waits until the avatar's drawing has caught up.</summary>
    public static void TapPiece(HeadlessGame game, string piece)
    {
        Reveal(game, Button(piece));
        game.Tap(Button(piece));
        game.Step(20);
    }

    public static FashionPieceData? Worn(FashionPieceSlot slot) => DressUpUIController.OutfitData!.PieceSet.GetPieceInSlot(slot);

    public static FashionPieceSetData SavedProfile() => FashionSaveData.Instance!.GetPieceSet(nameof(FashionOutfitSaveContext.PROFILE), copy: true);

    public static T Named<T>(HeadlessGame game, string name) where T : Engine.Core.Component => All<T>(game).First(c => c.GameObject.Name == name);

    /// <summary>Waits until the dressing room has closed and the menu takes input again, or holds it for a dialog the room opened
    /// on its way out (a contest entry's preview).</summary>
    public static void WaitClosed(HeadlessGame game) =>
        game.StepUntil(() => DressUpDialogController.Instance is { IsDialogShowing: false }
            && (MainMenuInputController.Instance?.IsInputEnabled != false || NavigationStack.Instance?.Peek() is DialogNavigationNode { Dialog.IsDialogShowing: true }),
            "the dressing room closes");

    private static IEnumerable<T> All<T>(HeadlessGame game) where T : class =>
        game.Runtime.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects).SelectMany(static r => r.GetComponentsInChildren<T>(true));
}
