using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>The draws of one camera pass into a render texture, kept as they were asked for: the pass is compared with the one
/// that made the texture's picture and drawn only when it differs. A texture or rectangle wholly outside the view is left out, as
/// it colours no pixel of the picture. Text is measured by the backend it stands in for.</summary>
internal sealed class DrawRecording : IRenderBackend
{
    private DrawCommand[] _commands = new DrawCommand[32];
    private int _count;
    private IRenderBackend? _backend;

    /// <summary>The view and clear colour the pass was recorded with.</summary>
    public (CameraView View, Color? Clear) Setting { get; private set; }

    /// <summary>Whether a drawn texture is itself a render target, whose picture may change without a draw here.</summary>
    public bool DrawsRenderTargets { get; private set; }

    public int ScreenWidth => Backend.ScreenWidth;
    public int ScreenHeight => Backend.ScreenHeight;

    private IRenderBackend Backend => _backend ?? throw new InvalidOperationException("the recording was not started");

    public void Start(IRenderBackend backend, CameraView view, Color? clear)
    {
        (_backend, _count, DrawsRenderTargets, Setting) = (backend, 0, false, (view, clear));
    }

    /// <summary>The same setting and the same draws in the same order.</summary>
    public bool SameAs(DrawRecording other)
    {
        if (Setting != other.Setting || _count != other._count)
            return false;
        for (var i = 0; i < _count; i++)
            if (!_commands[i].Equals(other._commands[i]))
                return false;
        return true;
    }

    /// <summary>Draws what was recorded through <paramref name="backend"/>.</summary>
    public void Replay(IRenderBackend backend)
    {
        for (var i = 0; i < _count; i++)
        {
            ref readonly var c = ref _commands[i];
            switch (c.Kind)
            {
                case DrawKind.Texture:
                    backend.DrawTexture(c.Texture!, c.Source, c.Destination, c.Origin, c.Rotation, c.Color);
                    break;
                case DrawKind.Fill:
                    backend.FillRectangle(c.Destination, c.Color);
                    break;
                case DrawKind.Text:
                    backend.DrawText(c.Font, c.Text!, c.Destination.Location.ToVector2(), c.Origin, c.Rotation, c.Size, c.Spacing, c.Color);
                    break;
                case DrawKind.PushClip:
                    backend.PushClip(c.Destination);
                    break;
                case DrawKind.PopClip:
                    backend.PopClip();
                    break;
            }
        }
    }

    public void BeginFrame(Color clear) => throw new InvalidOperationException("a recording holds one camera pass, not a frame");

    public void EndFrame() => throw new InvalidOperationException("a recording holds one camera pass, not a frame");

    public void FillRectangle(RectangleF rectangle, Color color)
    {
        if (rectangle.IntersectsWith(Setting.View.PixelRect))
            Add(new DrawCommand { Kind = DrawKind.Fill, Destination = rectangle, Color = color });
    }

    public void DrawTexture(Texture texture, RectangleF source, RectangleF destination, Vector2 origin, float rotationDegrees, Color tint)
    {
        if (!MayCover(destination, origin, rotationDegrees))
            return;
        DrawsRenderTargets |= texture.IsRenderTarget;
        Add(new DrawCommand
        {
            Kind = DrawKind.Texture, Texture = texture, Source = source, Destination = destination, Origin = origin, Rotation = rotationDegrees, Color = tint,
        });
    }

    public void DrawText(string text, Vector2 position, float size, Color color) => DrawText(null, text, position, size, size / 10f, color);

    public void DrawText(Font? font, string text, Vector2 position, float size, float spacing, Color color) =>
        DrawText(font, text, position, Vector2.Zero, 0, size, spacing, color);

    public void DrawText(Font? font, string text, Vector2 position, Vector2 origin, float rotationDegrees, float size, float spacing, Color color) =>
        Add(new DrawCommand
        {
            Kind = DrawKind.Text, Font = font, Text = text, Destination = new RectangleF(position.X, position.Y, 0, 0), Origin = origin,
            Rotation = rotationDegrees, Size = size, Spacing = spacing, Color = color,
        });

    public Vector2 MeasureText(Font? font, string text, float size, float spacing) => Backend.MeasureText(font, text, size, spacing);

    public void PushClip(RectangleF rectangle) => Add(new DrawCommand { Kind = DrawKind.PushClip, Destination = rectangle });

    public void PopClip() => Add(new DrawCommand { Kind = DrawKind.PopClip });

    /// <summary>Whether the quad may reach into the view: turned or mirrored, it stays within its size and origin of the point it turns about.</summary>
    private bool MayCover(RectangleF destination, Vector2 origin, float rotationDegrees)
    {
        var view = Setting.View.PixelRect;
        if (rotationDegrees == 0 && destination is { Width: >= 0, Height: >= 0 })
            return new RectangleF(destination.X - origin.X, destination.Y - origin.Y, destination.Width, destination.Height).IntersectsWith(view);
        var reach = origin.Length() + MathF.Abs(destination.Width) + MathF.Abs(destination.Height);
        return new RectangleF(destination.X - reach, destination.Y - reach, 2 * reach, 2 * reach).IntersectsWith(view);
    }

    private void Add(in DrawCommand command)
    {
        if (_count == _commands.Length)
            Array.Resize(ref _commands, _count * 2);
        _commands[_count++] = command;
    }

    private enum DrawKind : byte
    {
        Texture,
        Fill,
        Text,
        PushClip,
        PopClip,
    }

    /// <summary>One draw: a texture's region, a filled rectangle, a text at the destination's top left, or a clip.</summary>
    private record struct DrawCommand(DrawKind Kind, Texture? Texture, Font? Font, string? Text, RectangleF Source, RectangleF Destination,
        Vector2 Origin, float Rotation, float Size, float Spacing, Color Color);
}
