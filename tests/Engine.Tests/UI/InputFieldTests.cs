/*
 * Checks an input field from the outside: scripted clicks, typed text and key taps go in, and the
 * resulting text, caret, focus and events are compared. The constructor builds a field with a
 * label and a placeholder and has its change, submit and end events append to one log, so a test
 * can assert both the values and their order. Focus has to come before Type or Tap, since the
 * field ignores typing while it is not focused. These helpers step the host themselves, because
 * scripted input takes effect in a frame.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    /// <summary>
    /// Lies within the field's box, which spans x 20 to 420 and y 100 to 180.
    /// </summary>
    private static readonly Vector2 Inside = new(100, 140);
    private readonly UiFixture _ui = new();
    private readonly InputField _field;
    private readonly TextElement _label;
    private readonly TextElement _placeholder;
    private readonly List<string> _log = [];

    public InputFieldTests()
    {
        var box = _ui.Element("Name field", 20, 100, 400, 80);
        box.GameObject.AddComponent<Image>();
        _label = Label("Text", box);
        _placeholder = Label("Placeholder", box);
        _placeholder.Text = "Enter a name";
        _field = box.GameObject.AddComponent<InputField>(f =>
        {
            f.TextComponent = _label;
            f.Placeholder = _placeholder;
        });
        _field.OnValueChanged.AddListener(v => _log.Add("changed " + v));
        _field.OnSubmit.AddListener(v => _log.Add("submit " + v));
        _field.OnEndEdit.AddListener(v => _log.Add("end " + v));
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A limit of 0 cuts nothing; otherwise sign and point count towards it, so "-.25" at 3 gives
    /// "-.2". A minus survives only in front and a decimal point only once. Names lose leading and
    /// doubled spaces and get a capital after a space or an apostrophe, with the other letters made
    /// small.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "Hello, <b>World</b>!", "Hello, <b>World</b>!")]
    [InlineData(InputContentType.Standard, 4, "abcdef", "abcd")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a3-4.5", "-12345")]
    [InlineData(InputContentType.DecimalNumber, 0, "3.1.4-", "3.14")]
    [InlineData(InputContentType.DecimalNumber, 3, "-.25", "-.2")]
    [InlineData(InputContentType.Alphanumeric, 0, "ab_c 1!2é", "abc12")]
    [InlineData(InputContentType.Name, 0, "  mary  o'neil", "Mary O'Neil")]
    [InlineData(InputContentType.Name, 0, "ANNA lee", "Anna Lee")]
    [InlineData(InputContentType.EmailAddress, 0, "a..b@@c .com", "a.b@c.com")]
    public void TypedTextIsFilteredByContentTypeAndCutAtTheLimit(InputContentType type, int limit, string typed, string expected)
    {
        _field.ContentType = type;
        _field.CharacterLimit = limit;
        Focus();

        _ui.Pointer.Type(typed);
        _ui.Host.Step();

        Assert.Equal(expected, _field.Text);
        Assert.Equal(expected.Length, _field.CaretPosition);
    }

    /// <summary>
    /// No focus is needed, as the setter itself filters: the minus in "12x-3" goes because it is
    /// not in front.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "12x-3", "123")]
    [InlineData(InputContentType.Standard, 3, "abcdef", "abc")]
    [InlineData(InputContentType.Name, 0, "jo ann", "Jo Ann")]
    public void TextSetInCodeIsFilteredTheSameWay(InputContentType type, int limit, string set, string expected)
    {
        _field.ContentType = type;
        _field.CharacterLimit = limit;

        _field.Text = set;

        Assert.Equal(expected, _field.Text);
    }

    /// <summary>
    /// Typing c after one step left turns abd into abcd with the caret behind c. Two more steps
    /// left put it behind a, so Backspace takes a and Delete takes b. Each Type logs one change
    /// however many characters it brings, and submit comes before end.
    /// </summary>
    [Fact]
    public void Caret_keys_edit_in_place_and_enter_submits_then_ends_the_edit()
    {
        Focus();
        Type("abd");
        Tap(Key.Left);
        Type("c");
        Tap(Key.Left, Key.Left);
        Tap(Key.Backspace);
        Tap(Key.Delete);
        Tap(Key.Enter);

        Assert.Equal("cd", _field.Text);
        Assert.False(_field.IsFocused);
        Assert.Equal(["changed abd", "changed abcd", "changed bcd", "changed cd", "submit cd", "end cd"], _log);
    }

    [Fact]
    public void Escape_restores_the_text_from_before_the_edit()
    {
        _field.Text = "Kim";
        // Drops anything logged by setting the text, so the list below holds the edit alone.
        _log.Clear();
        Focus();
        // Kimberly comes out only if focusing puts the caret behind the existing text and selects
        // none of it.
        Type("berly");

        Tap(Key.Escape);

        Assert.Equal("Kim", _field.Text);
        Assert.False(_field.IsFocused);
        Assert.Equal(["changed Kimberly", "changed Kim", "end Kim"], _log);
    }

    [Fact]
    public void Clicking_elsewhere_ends_the_edit_and_later_typing_is_ignored()
    {
        Focus();
        Type("Zoe");

        // Right of the field's edge at 420 and above its top at 180.
        _ui.Click(new Vector2(500, 900));
        Type("x");

        Assert.False(_field.IsFocused);
        Assert.Equal("Zoe", _field.Text);
        Assert.Equal(["changed Zoe", "end Zoe"], _log);
    }

    [Fact]
    public void Non_interactable_field_takes_no_focus()
    {
        _field.Interactable = false;

        Focus();
        Type("a");

        Assert.False(_field.IsFocused);
        Assert.Equal("", _field.Text);
    }

    [Fact]
    public void Player_text_draws_without_rich_text_and_the_caret_sits_after_the_typed_characters()
    {
        Assert.True(_placeholder.Enabled);
        Focus();
        Type("<b>x");
        Tap(Key.Left);

        var frame = _ui.Host.Render.LastFrame;
        Assert.False(_placeholder.Enabled);
        Assert.False(_label.Settings.RichText);
        Assert.Contains(frame, c => c is { Kind: "text", Text: "<b>x" });
        // Single fails when no caret is drawn as well as when two are; the colour tells the caret
        // from other rectangles.
        var caret = Assert.Single(frame, c => c.Kind == "rect" && c.Color == _field.CaretColor);
        // The headless backend measures each glyph as half the size: three of four characters lie before the caret.
        Assert.Equal(20 + 3 * _label.Settings.Size / 2, caret.Area.X, 2);
    }

    private TextElement Label(string name, RectTransform box)
    {
        var rect = _ui.Element(name, 0, 0, 0, 0, box);
        rect.Stretch();
        // Left alignment starts the text at the box's left edge, x 20, from which the caret test
        // counts.
        return rect.GameObject.AddComponent<TextElement>(t => t.Settings = t.Settings with { Horizontal = HorizontalAlignment.Left, Color = Color.Black });
    }

    private void Focus() => _ui.Click(Inside);

    private void Type(string text)
    {
        _ui.Pointer.Type(text);
        _ui.Host.Step();
    }

    private void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            _ui.Pointer.TapKey(key);
            _ui.Host.Step();
            // A frame without the key, so that the next tap of the same key is a new press.
            _ui.Host.Step();
        }
    }
}
