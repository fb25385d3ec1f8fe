namespace Common;

/// <summary>Hears each integer the progression store changes, with the value it had (none when the key was not stored); the game's
/// cloud record keeps the changes of its balances this way.</summary>
public interface IBalanceJournal
{
    void Changed(string key, int? before, int after);
}
