/*
 * Turns a permission question into a Task<bool>. AskAsync passes the base sheet's Show a callback
 * that fills in the question, and a button press goes through Answer to Close with true or false.
 * Create builds the canvas and wires both buttons up front, so asking only has to set the text.
 */
using Engine.Rendering;
using Engine.UI;
using Platform.Permissions;

namespace Game.App;

/// <summary>The device's permission prompt on screen: what the game asks for, with Allow and Don't allow. It answers the
/// permission stand-in's question and lives across scenes.</summary>
public sealed class PermissionSheet() : AnswerSheet<bool>(false), IPermissionPrompt
{
    /// <summary>
    /// Higher than the 900 of ConsentPopup, which places this prompt above a consent popup if both
    /// are up.
    /// </summary>
    public const int SortingOrder = 960;

    /// <summary>
    /// Keys are full permission names compared ordinally, so a name that differs only in case is
    /// not found and gets the general wording in AskAsync.
    /// </summary>
    private static readonly Dictionary<string, string> Questions = new(StringComparer.Ordinal)
    {
        [AttHandler.NotificationPermission] = "Allow Couture Cascade to send you notifications?",
    };


    public TextElement? QuestionText { get; set; }
    public Button? AllowButton { get; set; }
    public Button? DenyButton { get; set; }

    public static PermissionSheet Create(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "PermissionSheet", SortingOrder);
        UiParts.Art(UiParts.Stretched("Backdrop", canvas), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(20, 10, 20, 150);
        var sheet = UiParts.Rect("Sheet", canvas, 0, 0, 460, 380);
        UiParts.Art(sheet, "art/ui/panel");
        UiParts.Icon(sheet, "art/icons/life", 0, 130, 56);
        var question = UiParts.Label(UiParts.Rect("Question", sheet, 0, 60, 400, 80), "", 26);
        var allow = UiParts.Button(sheet, "AllowButton", "Allow", 0, -40, 320, "art/ui/button_green");
        var deny = UiParts.Button(sheet, "DenyButton", "Don't allow", 0, -128, 320, "art/ui/button_grey");
        var component = canvas.GameObject.AddComponent<PermissionSheet>(s =>
        {
            s.SheetCanvas = canvas;
            s.QuestionText = question;
            s.AllowButton = allow;
            s.DenyButton = deny;
        });
        allow.OnClick.AddListener(() => component.Answer(true));
        deny.OnClick.AddListener(() => component.Answer(false));
        // Only the canvas is switched off; the object and its component stay active while no
        // question is being asked.
        canvas.Enabled = false;
        // The answer leads AttHandler to load the title scene, and the sheet has to outlast that
        // change of scene.
        runtime.DontDestroyOnLoad(canvas.GameObject);
        return component;
    }

    /// <summary>
    /// A permission missing from Questions is asked about by its raw name, so a new permission
    /// works without an entry but reads less well.
    /// </summary>
    public Task<bool> AskAsync(string permission, CancellationToken cancellation) => Show(() =>
    {
        if (QuestionText is not null)
            QuestionText.Text = Questions.GetValueOrDefault(permission, $"Allow Couture Cascade to use {permission}?");
    }, cancellation);

    public void Answer(bool allowed) => Close(allowed);
}
