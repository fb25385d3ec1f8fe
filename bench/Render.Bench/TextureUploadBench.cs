/*
 * Compares making a 480 x 480 texture straight from pixels with encoding them as PNG and loading
 * that, and with a bare array copy. Run prepares one pixel array for the three measurements, and
 * Median times each in turn. The window must be open, since both texture paths go through it.
 */
using System.Diagnostics;
using Engine.Backends.Raylib;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Render.Bench;

/// <summary>A generated texture of an outfit snapshot's size (480×480): made through the window's CreateTexture, beside
/// the PNG round trip it replaced and a plain copy of its pixels.</summary>
public static class TextureUploadBench
{
    private const int Side = 480;
    private const int Rounds = 40;

    public static void Run(RaylibWindow window)
    {
        var pixels = new Color[Side * Side];
        // Spreading the index over three channels gives each pixel its own colour, so the PNG
        // encoder gets no flat image: pixel 70000 becomes (112, 17, 1).
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color((byte)i, (byte)(i >> 8), (byte)(i >> 16));
        var copy = new Color[pixels.Length];
        var created = Median(() => window.ReleaseTexture(window.CreateTexture("bench", Side, Side, pixels)));
        var roundTrip = Median(() => window.ReleaseTexture(window.LoadTexture("bench", PngFile.Encode(Side, Side, pixels))));
        var copied = Median(() => pixels.CopyTo(copy, 0));
        Console.WriteLine($"generated texture {Side}x{Side}, median of {Rounds}: CreateTexture {created:F3} ms, "
            + $"PNG encode and decode {roundTrip:F3} ms, plain pixel copy {copied:F3} ms; "
            + $"the round trip takes {roundTrip / created:F1}x as long (on a software renderer most of CreateTexture is building the mipmaps)");
    }

    private static double Median(Action round)
    {
        // An untimed round keeps first-call costs such as JIT compilation out of the times.
        round();
        var times = new double[Rounds];
        for (var i = 0; i < Rounds; i++)
        {
            var started = Stopwatch.GetTimestamp();
            round();
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        Array.Sort(times);
        // With 40 sorted times this is index 20, the upper of the middle two.
        return times[Rounds / 2];
    }
}
