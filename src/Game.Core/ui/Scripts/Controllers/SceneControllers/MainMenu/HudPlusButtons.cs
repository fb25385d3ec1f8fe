using Engine.UI;

namespace Common;

/// <summary>The "+" on the HUD counters: the lives "+" opens the out-of-lives dialog (refill for coins, paid first; too few coins
/// lead to the shop page) or, with lives full or unlimited, the full-lives dialog; the coin "+" opens the shop page; the stars "+"
/// says where stars come from.</summary>
public sealed class HudPlusButtons
{
    private readonly Canvas _canvas;
    private MessageDialogController? _dialog;
    private OutOfLivesDialogController? _outOfLives;
    private FullLivesDialogController? _fullLives;
    private OutOfStarsDialogController? _outOfStars;

    private HudPlusButtons(Canvas canvas) => _canvas = canvas;

    public static HudPlusButtons Wire(Canvas canvas, MainMenuHud.Counters hud)
    {
        var buttons = new HudPlusButtons(canvas);
        Plus(hud.Lives)?.OnClick.AddListener(buttons.OpenLivesDialog);
        Plus(hud.Coins)?.OnClick.AddListener(OpenShop);
        Plus(hud.Stars)?.OnClick.AddListener(() => buttons.OutOfStars.OpenDialogOnButtonPress());
        return buttons;
    }

    public MessageDialogController? Dialog => _dialog.Nullable();

    public static void OpenShop() => MainMenuInputController.Instance?.MainMenuScrollView?.GoToPage((int)MainMenuPageType.LEFT);

    /// <summary>The menu's out-of-lives dialog; without coins for a refill it closes and opens the shop page.</summary>
    public OutOfLivesDialogController OutOfLives => _outOfLives ??= CreateOutOfLives();

    public FullLivesDialogController FullLives => _fullLives ??= FullLivesDialogController.Create(_canvas.Runtime, null);

    public OutOfStarsDialogController OutOfStars => _outOfStars ??= OutOfStarsDialogController.Create(_canvas.Runtime, null);

    public void OpenLivesDialog()
    {
        if (ProgressionHandler.Existing is not { } progression)
            return;
        if (progression.GetNumLives() >= progression.GetMaxLives() || !progression.HasInfiniteTimeExpired(StatDescriptions.INFINITE_LIVES_END_TIME))
            FullLives.TryOpenDialogOnButtonPress();
        else
            OutOfLives.TryOpenDialogOnButtonPress();
    }

    private OutOfLivesDialogController CreateOutOfLives()
    {
        var dialog = OutOfLivesDialogController.Create(_canvas.Runtime, null);
        dialog.OnShop += () =>
        {
            dialog.HideDialog();
            OpenShop();
        };
        return dialog;
    }

    private void Say(string header, string message)
    {
        _dialog ??= MessageDialogController.Create(_canvas.Runtime, "HudMessageDialog", parent: _canvas.Transform);
        _dialog.Initialize(message, header, "OK", null, null);
        _dialog.Open();
    }

    private static Button? Plus(Component counter) =>
        counter.Transform.Find("Plus")?.GameObject is { } plus ? plus.GetComponent<Button>() ?? plus.AddComponent<Button>() : null;
}
