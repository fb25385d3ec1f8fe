/*
 * Checks that GrayscaleButtonTextOnDisable greys a button's texts while the button is not
 * interactable and gives them their own colours back afterwards. The component reacts on a host
 * frame, so each change of Interactable is followed by a step before the colours are read.
 */
using Common;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Core.Ui.Controls;

public sealed class GrayscaleButtonTextTests : IDisposable
{
    private static readonly Color Red = Color.FromHex("#C0392B");

    private readonly HeadlessHost _host = new();

    public GrayscaleButtonTextTests() => _host.Runtime.MakeCurrent();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_disabled_button_greys_every_text_and_enabled_again_gives_each_its_own_colour_back()
    {
        var canvas = UiParts.Canvas(_host.Runtime, "Canvas", 0);
        var strip = UiParts.Rect("Buy", canvas, 0, 0, 200, 60);
        var caption = UiParts.Label(UiParts.Rect("Caption", strip, -50, 0, 90, 40), "Buy", 20, colour: Color.White);
        var amount = UiParts.Label(UiParts.Rect("Amount", strip, 50, 0, 90, 40), "300", 20, colour: Red);
        var button = strip.GameObject.AddComponent<Button>();
        // The null between the two labels must be skipped without keeping the amount after it from
        // being greyed.
        strip.GameObject.AddComponent<GrayscaleButtonTextOnDisable>(g => (g.MainButton, g.ButtonTexts) = (button, [caption, null, amount]));
        var grey = GrayscaleButtonTextOnDisable.DisabledTextGrey;

        button.Interactable = false;
        _host.Step(1);
        Assert.Equal((grey, grey), (caption.Color, amount.Color));
        // Further disabled frames must not save the grey as a text's own colour, or enabling the
        // button would bring back grey.
        _host.Step(3);
        Assert.Equal((grey, grey), (caption.Color, amount.Color));

        button.Interactable = true;
        _host.Step(1);
        Assert.Equal((Color.White, Red), (caption.Color, amount.Color));

        // Recoloured while enabled, the amount must come back black and not red: the colours are
        // saved anew at each disabling, not once at the start.
        amount.Color = Color.Black;
        button.Interactable = false;
        _host.Step(1);
        button.Interactable = true;
        _host.Step(1);
        Assert.Equal((Color.White, Color.Black), (caption.Color, amount.Color));
    }

    [Fact]
    public void Without_a_grey_the_texts_keep_their_colours()
    {
        var canvas = UiParts.Canvas(_host.Runtime, "Canvas", 0);
        var strip = UiParts.Rect("Buy", canvas, 0, 0, 200, 60);
        var amount = UiParts.Label(UiParts.Rect("Amount", strip, 0, 0, 90, 40), "300", 20, colour: Red);
        var button = strip.GameObject.AddComponent<Button>(b => b.Interactable = false);
        // Clearing GrayFontMaterial switches the effect off; the other test leaves it as the
        // component sets it and gets the grey.
        strip.GameObject.AddComponent<GrayscaleButtonTextOnDisable>(g => (g.MainButton, g.ButtonTexts, g.GrayFontMaterial) = (button, [amount], null));

        _host.Step(2);

        Assert.Equal(Red, amount.Color);
    }
}
