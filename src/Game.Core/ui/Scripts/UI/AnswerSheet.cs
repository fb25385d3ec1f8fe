using Engine.UI;

namespace Common;

/// <summary>An on-screen stand-in sheet that answers one question at a time; a sheet its asker stopped waiting for (cancelled or
/// timed out) closes on the next frame with the refusal.</summary>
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
        return answer;
    }

    protected override void Update()
    {
        if (_answer.IsAbandoned)
            Close(refusal);
    }

    /// <summary>Hides the sheet and gives the asker the answer.</summary>
    protected void Close(T answer)
    {
        if (SheetCanvas is not null)
            SheetCanvas.Enabled = false;
        _answer.Give(answer);
    }
}
