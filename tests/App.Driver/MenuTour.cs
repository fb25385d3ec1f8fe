using App.Hosting;
using Engine;
using Engine.Backends.Raylib;
using Engine.Input;

namespace App.Driver;

/// <summary>A scripted tour of the main menu: it plans its steps once the menu is ready, then runs them one after another,
/// each held while <see cref="WaitFor"/> says no.</summary>
public abstract class MenuTour : IAppDriver
{
    private bool _started;

    public bool IsDone { get; protected set; }

    /// <summary>The tour's own pointer, which replaces the window's once <see cref="TakeOverMenu"/> has run.</summary>
    protected PointerScript Pointer { get; } = new();

    protected TourScript Script { get; } = new();

    /// <summary>Holds the next step until it gives true; cleared when it does.</summary>
    protected Func<bool>? WaitFor { get; set; }

    /// <summary>Whether the tour may plan its steps: by default once the menu has settled.</summary>
    protected virtual bool ReadyToStart => TourScenes.MenuSettled;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!_started)
        {
            if (!ReadyToStart)
                return;
            _started = true;
            Plan(window);
            return;
        }
        if (WaitFor is { } wait && !wait())
            return;
        WaitFor = null;
        Script.Advance();
    }

    protected abstract void Plan(RaylibWindow window);

    /// <summary>Moves the level bot made in <see cref="PlayToTheWinDialog"/>.</summary>
    protected int LevelMoves { get; private set; }

    /// <summary>A <see cref="WaitFor"/> that answers the level start, lets the level bot swipe to the end and holds until the
    /// win dialog takes input.</summary>
    protected bool PlayToTheWinDialog()
    {
        if (Match3.LevelCompleteDialog.Instance is { IsReadyForInput: true })
            return true;
        if (!Pointer.IsIdle)
            return false;
        if (TourScenes.Find<Common.MainMenuScene>() is { } menu && Common.LevelStartFlow.For(menu).Dialog is { IsReadyForInput: true, PlayButton: { } play })
            Pointer.Tap(PointerScript.Centre(play));
        else if (GameBot.AnswerAdScreens(Pointer))
            return false;
        else if (Match3.EndGameManager.Instance is null && Match3.Board.Instance is not null && LevelBot.CanMove() && LevelBot.TryQueueMove(Pointer))
            LevelMoves++;
        return false;
    }

    /// <summary>Closes the daily gift and hands input to the tour's pointer.</summary>
    protected void TakeOverMenu()
    {
        TourScenes.Find<MainMenuScene>()?.GiftDialog?.CloseDialog();
        InputSystem.Install(Runtime.Current, Pointer);
    }
}
