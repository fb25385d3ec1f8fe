/*
 * Draws a full-window title picture from plain rectangles and text, with sizes and most positions
 * taken from the window's size on every call. The component adds itself to the renderer as a pass
 * when it awakes and removes itself when destroyed, so the renderer holds it just for its
 * lifetime.
 */
using System.Drawing;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace App;

/// <summary>The title screen shown until the game's own scenes are in: a backdrop, the name and a row of gems.</summary>
public sealed class PlaceholderTitleScreen : Component, IRenderPass
{
    private static readonly Color Backdrop = Color.FromHex("#FBE3EE");
    private static readonly Color Band = Color.FromHex("#F4B6CF");
    private static readonly Color Ink = Color.FromHex("#5B2A4A");
    private static readonly Color[] Gems =
    [
        Color.FromHex("#4A90E2"), Color.FromHex("#5CC46A"), Color.FromHex("#F5C542"), Color.FromHex("#E8505B"), Color.FromHex("#9B5DE5"),
    ];

    public int Order => 0;

    protected override void Awake() => Runtime.Renderer.Add(this);

    protected override void OnDestroy() => Runtime.Renderer.Remove(this);

    public void Render(IRenderBackend backend)
    {
        float width = backend.ScreenWidth;
        float height = backend.ScreenHeight;
        backend.FillRectangle(new RectangleF(0, 0, width, height), Backdrop);
        backend.FillRectangle(new RectangleF(0, height * 0.3f, width, height * 0.18f), Band);
        backend.DrawText("Couture Cascade", new Vector2(width * 0.5f - 190, height * 0.34f), 44, Ink);
        var size = width / 9f;
        // Swings between 0.92 and 1.08, about once every 2.1 seconds.
        var pulse = 1f + 0.08f * MathF.Sin((float)Runtime.Time.Time * 3f);
        for (var i = 0; i < Gems.Length; i++)
        {
            var side = size * pulse;
            // Index 2 is the middle gem. At width 540 the size is 60 and the centres lie 84 apart,
            // from 102 to 438; subtracting half the side keeps them there while the gems pulse.
            var x = width * 0.5f + (i - 2) * size * 1.4f - side / 2;
            backend.FillRectangle(new RectangleF(x, height * 0.58f, side, side), Gems[i]);
        }
        backend.DrawText("Loading...", new Vector2(width * 0.5f - 60, height * 0.75f), 24, Ink);
    }
}
