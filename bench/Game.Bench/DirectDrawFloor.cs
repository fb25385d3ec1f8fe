using System.Diagnostics;
using System.Drawing;
using System.Numerics;
using Engine.Rendering;

namespace Game.Bench;

/// <summary>The floor of a screen's frame: the content its last frame drew (the same textured quads, rectangles and texts) drawn
/// again with plain calls into the same backend, with no objects, layout or game code between.</summary>
public sealed class DirectDrawFloor
{
    private readonly DrawCall[] _calls;
    private readonly Texture _texture = new("floor", 64, 64);

    public DirectDrawFloor(HeadlessRenderBackend backend) => _calls = [.. backend.LastFrame];

    public int Quads => _calls.Count(static c => c.Kind == "texture");

    public int Texts => _calls.Count(static c => c.Kind == "text");

    public string Content => $"{Quads} textured quads, {Texts} texts, {_calls.Length - Quads - Texts} other calls";

    /// <summary>"floor, …: median … ms; the frame is …x the floor", timed over as many frames as <paramref name="record"/> holds.</summary>
    public string Compare(HeadlessRenderBackend backend, FrameRecord record)
    {
        var floor = Median(backend, record.Count);
        return $"floor, the last frame's content drawn with plain calls ({Content}): median {floor:F4} ms; the frame is {record.Median / floor:F1}x the floor";
    }

    /// <summary>The median milliseconds of one frame of the plain calls.</summary>
    private double Median(HeadlessRenderBackend backend, int frames)
    {
        for (var frame = 0; frame < frames / 4; frame++)
            Draw(backend);
        var times = new double[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            Draw(backend);
            times[frame] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[frames / 2];
    }

    private void Draw(HeadlessRenderBackend backend)
    {
        backend.BeginFrame(default);
        foreach (var call in _calls)
        {
            switch (call.Kind)
            {
                case "texture":
                    backend.DrawTexture(_texture, call.Source ?? new RectangleF(0, 0, 64, 64), call.Area, Vector2.Zero, call.Rotation, call.Color);
                    break;
                case "text":
                    backend.DrawText(null, call.Text ?? "", new Vector2(call.Area.X, call.Area.Y), call.Size, 0, call.Color);
                    break;
                default:
                    backend.FillRectangle(call.Area, call.Color);
                    break;
            }
        }
        backend.EndFrame();
    }
}
