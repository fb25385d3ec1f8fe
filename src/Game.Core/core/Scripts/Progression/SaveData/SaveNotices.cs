namespace Common;

/// <summary>Messages about the saves waiting to be shown to the player; the save-failed dialog's manager shows them one at a time.</summary>
public sealed class SaveNotices
{
    private readonly Queue<(string Title, string Text)> _pending = new();

    public int Count => _pending.Count;

    public void Post(string title, string text)
    {
        if (!_pending.Contains((title, text)))
            _pending.Enqueue((title, text));
    }

    public bool TryTake(out (string Title, string Text) notice) => _pending.TryDequeue(out notice);
}
