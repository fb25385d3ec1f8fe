namespace Common;

/// <summary>Hears each integer the progression store changes, with the value it had (none when the key was not stored); the game's
/// cloud record keeps the changes of its balances this way. <c>cause</c> names the grant or spend that made the change; none for a
/// value set directly.</summary>
public interface IBalanceJournal
{
    void Changed(string key, int? before, int after, string? cause);
}
