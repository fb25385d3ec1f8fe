using Engine.Input;
using Engine.UI;

namespace Common;

/// <summary>An on-screen stand-in sheet that answers one question at a time; a sheet its asker stopped waiting for (cancelled or
/// timed out) closes on the next frame with the refusal. While it shows it holds the back key, which refuses as its cancel does,
/// so nothing under it (the menu's pages, a dialog) answers the key.</summary>
public abstract class AnswerSheet<T>(T refusal) : Component
{
    private readonly SheetAnswer<T> _answer = new(refusal);

    public Canvas? SheetCanvas { get; set; }
    public bool IsShowing => SheetCanvas is { Enabled: true };

    /// <summary>Asks, lets <paramref name="fill"/> write the question on the sheet, and shows it.</summary>
    protected Task<T> Show(Action fill, CancellationToken cancellation)
    {
        var answer = _answer.Ask(cancellation);
        fill();
        if (SheetCanvas is not null)
            SheetCanvas.Enabled = true;
        if (!BackKeyPress.IsHeld(Runtime))
            BackKeyPress.HoldFor(Runtime, this);
        return answer;
    }

    protected override void Update()
    {
        if (_answer.IsAbandoned || IsShowing && Input.BackPressed && BackKeyPress.TryClaimAsHolder(Runtime, this))
            Close(refusal);
    }

    /// <summary>Hides the sheet and gives the asker the answer.</summary>
    protected void Close(T answer)
    {
        if (SheetCanvas is not null)
            SheetCanvas.Enabled = false;
        BackKeyPress.Release(Runtime, this);
        _answer.Give(answer);
    }
}
