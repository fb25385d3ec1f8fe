using Engine.Backends.Raylib;

namespace App.Hosting;

/// <summary>Scripts a window run from outside the shipping App (window tests): it may open its own first scene and acts before each frame.</summary>
public interface IAppDriver
{
    /// <summary>Opens the driver's own first scene in place of the title scene; false to start the game as usual.</summary>
    bool OpenFirstScene(Runtime runtime);

    /// <summary>Called once the window is open, before its first frame.</summary>
    void WindowOpened(RaylibWindow window)
    {
    }

    void BeforeFrame(int frame, RaylibWindow window);

    /// <summary>True when the driver has finished and the window may close.</summary>
    bool IsDone { get; }

    /// <summary>True when the script waits for the game server's own clock (rounds that end in real time): its frames then run as a
    /// player's do, so that game time keeps up with the server's however slow the frames are.</summary>
    bool WaitsForServerTime => false;

    /// <summary>False when the script needs only the frames it asks a screenshot or a draw for drawn (window tests): the run then
    /// skips drawing the others, and a run on the server's clock waits out the rest of each skipped frame's 1/60 s. Benches that
    /// time frames keep drawing every one.</summary>
    bool DrawsEveryFrame => true;
}
