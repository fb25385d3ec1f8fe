/*
 * Checks that MaskableGraphicOffscreenCallbackHandler reports a graphic leaving and re-entering
 * its mask, once per callback set. The constructor builds the masked viewport and the item; a test
 * then runs one frame, arms both callbacks and scrolls, and the order of calls collects in _heard.
 */
using System.Numerics;
using Common;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Core.Ui.Controls;

/// <summary>A graphic in a 200 × 200 masked viewport, moved out of it and back by a scroll, with a handler hearing it.</summary>
public sealed class OffscreenCallbackTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _heard = [];
    private readonly RectTransform _item;
    private readonly MaskableGraphicOffscreenCallbackHandler _handler;

    public OffscreenCallbackTests()
    {
        _host.Runtime.MakeCurrent();
        var canvas = new GameObject(_host.Runtime, "Canvas").AddComponent<Canvas>();
        var viewport = UiParts.Rect("Viewport", canvas.RectTransform, 0, 0, 200, 200);
        viewport.GameObject.AddComponent<RectMask>();
        _item = UiParts.Rect("Item", viewport, 0, 0, 50, 50);
        _item.GameObject.AddComponent<Image>();
        _handler = _item.GameObject.AddComponent<MaskableGraphicOffscreenCallbackHandler>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An offset of 400 carries the 50 px item clear of the 200 px viewport, and 0 brings it back;
    /// the callback is expected within the two frames.
    /// </summary>
    private void ScrollTo(float y)
    {
        _item.AnchoredPosition = new Vector2(0, y);
        _host.Step(2);
    }

    private void Arm()
    {
        _handler.SetOnVisibleCallback(() => _heard.Add("visible"));
        _handler.SetOnInvisibleCallback(() => _heard.Add("invisible"));
    }

    [Fact]
    public void Each_callback_runs_once_for_the_first_change_of_its_kind_and_is_then_cleared()
    {
        _host.Step();
        Arm();

        // Two full rounds make four changes, but the second round finds both callbacks already
        // used up.
        ScrollTo(400);
        ScrollTo(0);
        ScrollTo(400);
        ScrollTo(0);

        Assert.Equal(["invisible", "visible"], _heard);
    }

    [Fact]
    public void A_destroyed_handler_runs_neither_callback()
    {
        _host.Step();
        Arm();

        // Removes the handler alone; the item stays and still crosses the mask's edge, with the
        // moves that make both callbacks run in the other test.
        Component.Destroy(_handler);
        _host.Step();
        ScrollTo(400);
        ScrollTo(0);

        Assert.Empty(_heard);
    }
}
