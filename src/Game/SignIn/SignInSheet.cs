/*
 * Create builds one hidden sheet, and AskAsync can reuse it for each sign-in. AskAsync gives the
 * base class's Show a step that prepares the heading and the name field, and returns the task that
 * carries the answer. Both buttons end in Answer, which closes the sheet with a player name or
 * with null, so callers must treat null as a cancelled sign-in.
 */
using Engine.Rendering;
using Engine.UI;
using Platform.SignIn;

namespace Game.App;

/// <summary>The social sign-in stand-ins' sheet on screen: which local player signs in to the provider, with Sign in and Cancel.
/// It lives across scenes.</summary>
public sealed class SignInSheet() : AnswerSheet<string?>(null), ISignInSheet
{
    public const int SortingOrder = 960;
    public const string DefaultPlayer = "player";


    public TextElement? HeadingText { get; set; }
    public InputField? PlayerField { get; set; }
    public Button? ApproveButton { get; set; }
    public Button? CancelButton { get; set; }

    public static SignInSheet Create(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "SignInSheet", SortingOrder);
        UiParts.Art(UiParts.Stretched("Backdrop", canvas), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(20, 10, 20, 170);
        var sheet = UiParts.Rect("Sheet", canvas, 0, -300, 540, 360);
        UiParts.Art(sheet, "art/ui/panel");
        var heading = UiParts.Label(UiParts.Rect("Heading", sheet, 0, 130, 480, 44), "", 28);
        UiParts.Label(UiParts.Rect("Explain", sheet, 0, 80, 480, 40), "Local sign-in: choose who signs in", 20, bold: false);
        var field = DialogParts.TextField(sheet, "PlayerField", 18, 380, "player name", 24);
        var approve = UiParts.Button(sheet, "ApproveButton", "Sign in", 120, -100, 220, "art/ui/button_green");
        var cancel = UiParts.Button(sheet, "CancelButton", "Cancel", -120, -100, 220, "art/ui/button_grey");
        var component = canvas.GameObject.AddComponent<SignInSheet>(s =>
        {
            s.SheetCanvas = canvas;
            s.HeadingText = heading;
            s.PlayerField = field;
            s.ApproveButton = approve;
            s.CancelButton = cancel;
        });
        // The listeners are added after the component exists because they capture it. The field's
        // text is read at the click, so it is what the player last typed.
        approve.OnClick.AddListener(() => component.Answer(field.Text));
        cancel.OnClick.AddListener(() => component.Answer(null));
        // Starts hidden, since the sheet is built before anyone asks for a sign-in.
        canvas.Enabled = false;
        runtime.DontDestroyOnLoad(canvas.GameObject);
        return component;
    }

    public Task<string?> AskAsync(string provider, CancellationToken cancellation) => Show(() =>
    {
        if (HeadingText is not null)
            HeadingText.Text = "Sign in with " + ProviderTitle(provider);
        // Each request starts from the default name again, dropping what was typed last time, and
        // does so without raising the field's change event.
        PlayerField?.SetTextWithoutNotify(DefaultPlayer);
    }, cancellation);

    /// <summary>Closes the sheet with the chosen player, or none for a cancel.</summary>
    public void Answer(string? player) => Close(string.IsNullOrWhiteSpace(player) ? null : player);

    /// <summary>
    /// Raises only the first letter, so "apple" becomes "Apple". The length check keeps an empty
    /// name from failing on provider[0].
    /// </summary>
    public static string ProviderTitle(string provider) => provider.Length == 0 ? provider : char.ToUpperInvariant(provider[0]) + provider[1..];
}
