namespace Common;

/// <summary>Who keeps the main menu's input off: the menu takes input only while nobody holds it. A holder is any object (a dialog,
/// a presentation, the menu's own update); <see cref="Add"/> counts one hold more, <see cref="HoldOnce"/> holds at most once, and
/// a release drops the releasing holder's holds only, so one holder letting go never switches input on under another.</summary>
public sealed class MenuInputHolds
{
    private readonly List<object> _holders = [];

    public bool IsHeld => _holders.Count > 0;

    public void Add(object holder) => _holders.Add(holder);

    public void HoldOnce(object holder)
    {
        if (!_holders.Contains(holder))
            _holders.Add(holder);
    }

    /// <summary>Drops one of the holder's holds; false when it held none.</summary>
    public bool ReleaseOne(object holder) => _holders.Remove(holder);

    /// <summary>Drops all the holder's holds; called nearly every frame by the menu's update, so it allocates nothing.</summary>
    public void ReleaseAll(object holder)
    {
        for (var i = _holders.Count - 1; i >= 0; i--)
            if (Equals(_holders[i], holder))
                _holders.RemoveAt(i);
    }

    /// <summary>Forgets the holders <paramref name="isGone"/> names: ones destroyed or closed without letting go.</summary>
    public void Forget(Predicate<object> isGone) => _holders.RemoveAll(isGone);

    public override string ToString() => string.Join(", ", _holders);
}
