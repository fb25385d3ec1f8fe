using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;

namespace App.Driver;

/// <summary>The drivers asked for on the command line, acting as one. When they are done it logs how many frames of the
/// run's budget (<paramref name="frameBudget"/>, its --frames) they used, so a test can see how close a tour runs to its bound.</summary>
public sealed class DriverSet(IReadOnlyList<IAppDriver> drivers, int? frameBudget) : IAppDriver
{
    private bool _doneReported;

    public bool IsDone => drivers.Count > 0 && drivers.All(static d => d.IsDone);

    public bool WaitsForServerTime => drivers.Any(static d => d.WaitsForServerTime);

    /// <summary>The tours check the game's state and the frames they shoot, so only the frames they ask for are drawn.</summary>
    public bool DrawsEveryFrame => false;

    /// <summary>Every tour but the first-run tour starts past the consents and the permission prompt, and every one but the
    /// avatar tour as a returning player who has created the avatar.</summary>
    public bool OpenFirstScene(Runtime runtime)
    {
        if (drivers.OfType<AvatarCreationTour>().Any())
            FirstRunAnswers.GiveConsents(runtime);
        else if (!drivers.OfType<FirstRunTour>().Any())
            FirstRunAnswers.GiveAll(runtime);
        return drivers.Aggregate(false, (opened, driver) => driver.OpenFirstScene(runtime) || opened);
    }

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        foreach (var driver in drivers)
            driver.BeforeFrame(frame, window);
        if (_doneReported || !IsDone)
            return;
        _doneReported = true;
        Log.Info($"[Tour] done after {frame + 1}" + (frameBudget is { } budget ? $" of {budget}" : "") + " frames");
    }
}
