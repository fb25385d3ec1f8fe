namespace Common;

/// <summary>The popup queue as the sign-in uses it: an entry by dialog name with its can-open test, open action and flags.</summary>
public interface IPopupQueue
{
    void AddPopupToQueue(string dialogName, Func<bool> canOpenPopupCallback, Action openPopupCallback,
        bool canOpenOverOtherPopups, bool canForceOpen, bool preventDuplicates);
}
