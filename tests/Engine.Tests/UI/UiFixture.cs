/*
 * Sets up what the UI tests share and gives them shorthand for building elements and working the
 * pointer. The constructor creates the host, makes its runtime current, installs scripted input
 * and the event system on it and then adds a canvas. Click and Drag step the host after each
 * pointer action, so that each falls in a frame of its own. Disposing the fixture disposes the
 * host.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless runtime with scripted input, the event system and one canvas of 540 × 960 units (scale 1).</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Host = new HeadlessHost();
        Host.Runtime.MakeCurrent();
        InputSystem.Install(Host.Runtime, Pointer);
        Events = EventSystem.Install(Host.Runtime);
        Canvas = NewCanvas("Canvas", 0);
    }

    public HeadlessHost Host { get; }
    public ScriptedInputSource Pointer { get; } = new();
    public EventSystem Events { get; }
    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int sortingOrder)
    {
        var root = new GameObject(Host.Runtime, name);
        var canvas = root.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        root.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A rectangle whose bottom left sits at (x, y) of its parent, anchored to the parent's bottom left.</summary>
    public RectTransform Element(string name, float x, float y, float width, float height, Component? parent = null)
    {
        // Without a parent the element goes on the fixture's own canvas.
        var gameObject = new GameObject(Host.Runtime, name, (parent ?? Canvas).Transform);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public Button NewButton(string name, float x, float y, float width, float height, Component? parent = null, List<string>? clicks = null)
    {
        var rect = Element(name, x, y, width, height, parent);
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        // The name is added at each click, so one list given to several buttons records the order
        // of their clicks.
        if (clicks is not null)
            button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public void Click(Vector2 at)
    {
        // The step between press and release lets a frame see the pointer down before it is up.
        Pointer.Press(at);
        Host.Step();
        Pointer.Release();
        Host.Step();
    }

    /// <summary>Presses, moves in even steps over the frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, bool release = true)
    {
        Pointer.Press(from);
        Host.Step();
        // Starts at 1 because the press already stands at the first point: x from 250 to 100 in 5
        // frames visits 220, 190, 160, 130 and 100.
        for (var i = 1; i <= frames; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            Host.Step();
        }
        // The pointer stays down, so the caller can read the state in mid-drag and release it
        // later.
        if (!release)
            return;
        Pointer.Release();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
