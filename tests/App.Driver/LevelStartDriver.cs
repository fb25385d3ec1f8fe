using App.Hosting;
using Engine.Backends.Raylib;

namespace App.Driver;

/// <summary>Opens a level in free play in place of the title scene.</summary>
public sealed class LevelStartDriver(int level, int swipeAt, bool withTutorials) : IAppDriver
{
    public bool IsDone => false;

    public bool OpenFirstScene(Runtime runtime)
    {
        LevelStart.Open(runtime, level, swipeAt, withTutorials);
        return true;
    }

    public void BeforeFrame(int frame, RaylibWindow window)
    {
    }
}
