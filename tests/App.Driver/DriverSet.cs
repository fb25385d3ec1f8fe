using App.Hosting;
using Engine;
using Engine.Backends.Raylib;

namespace App.Driver;

/// <summary>The drivers asked for on the command line, acting as one.</summary>
public sealed class DriverSet(IReadOnlyList<IAppDriver> drivers) : IAppDriver
{
    public bool IsDone => drivers.Count > 0 && drivers.All(static d => d.IsDone);

    public bool OpenFirstScene(Runtime runtime) => drivers.Aggregate(false, (opened, driver) => driver.OpenFirstScene(runtime) || opened);

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        foreach (var driver in drivers)
            driver.BeforeFrame(frame, window);
    }
}
