/*
 * Builds the loading canvas in a headless runtime, steps it 45 frames and compares the star's
 * rotation and the title's position with values computed from the summed frame times.
 */
using Common;
using Engine.Hosting;

namespace Game.Tests.Core.Ui;

/// <summary>The loading screen's motions: its star turns at its speed and its title bobs about where it was placed.</summary>
public sealed class MotionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void The_loading_screen_star_turns_and_its_title_bobs_about_its_place()
    {
        _host.Runtime.MakeCurrent();
        var canvas = LoadingCanvas.Build(_host.Runtime);
        var star = canvas.GetComponentInChildren<RotateObject>()!;
        var title = canvas.GetComponentInChildren<SineMoveObject>()!;
        // Must be read before the first step, because the bobbing then overwrites the local
        // position.
        var placed = title.Transform.LocalPosition;
        var seconds = 0.0;
        for (var frame = 0; frame < 45; frame++)
        {
            _host.Step();
            seconds += _host.Runtime.Time.DeltaTime;
        }

        Assert.Equal(placed, title.HomePosition);
        // This 45 is the turning speed per second, not the frame count: 0.75 seconds would give
        // 33.75.
        Assert.Equal(45 * seconds, star.Transform.LocalRotation, 2);
        // The title swings 8 either side of its place; at 0.75 seconds the offset is 8 * sin(1.5),
        // about 7.98.
        Assert.Equal(placed.Y + 8 * Math.Sin(seconds * 2), title.Transform.LocalPosition.Y, 2);
        Assert.Equal(placed.X, title.Transform.LocalPosition.X);
    }

    public void Dispose() => _host.Dispose();
}
