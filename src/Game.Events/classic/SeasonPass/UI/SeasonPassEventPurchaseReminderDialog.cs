using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>Reminds a player without the premium pass of what it would give, in screens shown one after another; after the last
/// one it closes and the premium pass offer opens.</summary>
public sealed class SeasonPassEventPurchaseReminderDialog : BaseEventDialog
{
    private int _dialogStepIndex = -1;

    /// <summary>The reminder texts by index (1 to 3) and screen (1 or 2).</summary>
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>
    {
        ["UI_PP_PurchaseReminder_1_1"] = "You are on your way! The premium pass has a prize at every step you took.",
        ["UI_PP_PurchaseReminder_1_2"] = "Get it now and claim them all at once.",
        ["UI_PP_PurchaseReminder_2_1"] = "Half way there! Your premium prizes are piling up.",
        ["UI_PP_PurchaseReminder_2_2"] = "Get the premium pass to claim them before the season ends.",
        ["UI_PP_PurchaseReminder_3_1"] = "You finished the pass! Every premium prize waits for you.",
        ["UI_PP_PurchaseReminder_3_2"] = "Get the premium pass to claim them and win the looping prize again and again.",
    };

    public List<Button> ContinueButtons { get; set; } = [];
    public List<GameObject> StepParents { get; set; } = [];
    public TextElement? Screen1Text { get; set; }
    public TextElement? Screen2Text { get; set; }
    public Action? OnFinishReminder { get; set; }

    public int DialogStepIndex => _dialogStepIndex;

    /// <summary>Opens on its first screen.</summary>
    public override void OpenDialog()
    {
        base.OpenDialog();
        if (_dialogStepIndex < 0)
            ProgressDialog();
    }

    /// <summary>The next screen; after the last one the reminder closes.</summary>
    public void ProgressDialog()
    {
        _dialogStepIndex++;
        if (_dialogStepIndex >= ContinueButtons.Count)
        {
            CloseDialog();
            return;
        }
        for (var i = 0; i < StepParents.Count; i++)
            StepParents[i].SetActive(i == _dialogStepIndex);
    }

    public void SetReminderIndex(int index)
    {
        if (Screen1Text is not null)
            Screen1Text.Text = Texts.GetValueOrDefault(Key(index, 1), "");
        if (Screen2Text is not null)
            Screen2Text.Text = Texts.GetValueOrDefault(Key(index, 2), "");
    }

    public static string Key(int index, int screen) =>
        string.Format(CultureInfo.InvariantCulture, "UI_PP_PurchaseReminder_{0}_{1}", index, screen);

    public override void CloseDialog()
    {
        var finish = OnFinishReminder;
        OnFinishReminder = null;
        base.CloseDialog();
        finish?.Invoke();
    }
}
