using GameServer.Http;
using GameServer.Storage;

namespace GameServer.Offerwall;

/// <summary>Each player's offerwall balances per currency: what completed offers earned in all, what was already reported to the
/// game, and the latest transaction id; beside them what was credited on the current UTC day, which the daily cap bounds.</summary>
public sealed class OfferwallRepository
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS offerwall_balances (
            user_id TEXT NOT NULL,
            currency TEXT NOT NULL,
            earned INTEGER NOT NULL,
            reported INTEGER NOT NULL,
            transaction_id TEXT NOT NULL,
            PRIMARY KEY (user_id, currency));
        CREATE TABLE IF NOT EXISTS offerwall_days (
            user_id TEXT NOT NULL,
            currency TEXT NOT NULL,
            day INTEGER NOT NULL,
            credited INTEGER NOT NULL,
            PRIMARY KEY (user_id, currency, day));
        """;

    private readonly Database _database;

    public OfferwallRepository(Database database)
    {
        this._database = database;
        database.InTransaction((connection, transaction) => SqlCommands.Execute(connection, transaction, Schema));
    }

    /// <summary>Adds what a completed offer earned on <paramref name="day"/> (days since the epoch, UTC); answers the new transaction id.
    /// A completion that would take the day's credit of the currency past <paramref name="dailyCap"/> is refused and adds nothing.</summary>
    public string Earn(string userId, string currency, long amount, long day, long dailyCap) => _database.InTransaction((connection, transaction) =>
    {
        var today = SqlCommands.Scalar(connection, transaction,
            "SELECT credited FROM offerwall_days WHERE user_id = $user AND currency = $currency AND day = $day",
            ("$user", userId), ("$currency", currency), ("$day", day)) as long? ?? 0;
        if (today + amount > dailyCap)
            throw new ApiException(ErrorCode.ResourceExhausted,
                $"The player's offerwall credit of {currency} today would pass the daily cap of {dailyCap} ({today} credited).");
        SqlCommands.Execute(connection, transaction,
            """
            DELETE FROM offerwall_days WHERE user_id = $user AND currency = $currency AND day < $day;
            INSERT INTO offerwall_days (user_id, currency, day, credited) VALUES ($user, $currency, $day, $amount)
            ON CONFLICT (user_id, currency, day) DO UPDATE SET credited = credited + $amount
            """,
            ("$user", userId), ("$currency", currency), ("$day", day), ("$amount", amount));
        var id = "ow-" + Guid.NewGuid().ToString("N");
        SqlCommands.Execute(connection, transaction,
            """
            INSERT INTO offerwall_balances (user_id, currency, earned, reported, transaction_id) VALUES ($user, $currency, $amount, 0, $id)
            ON CONFLICT (user_id, currency) DO UPDATE SET earned = earned + $amount, transaction_id = $id
            """,
            ("$user", userId), ("$currency", currency), ("$amount", amount), ("$id", id));
        return id;
    });

    /// <summary>What was earned since the last report, with the latest transaction id; marks it reported.</summary>
    public (long Amount, string TransactionId) TakeNew(string userId, string currency) => _database.InTransaction((connection, transaction) =>
    {
        var rows = SqlCommands.Query(connection, transaction,
            "SELECT earned - reported, transaction_id FROM offerwall_balances WHERE user_id = $user AND currency = $currency",
            static r => (r.GetInt64(0), r.GetString(1)), ("$user", userId), ("$currency", currency));
        if (rows.Count == 0)
            return (0L, "");
        SqlCommands.Execute(connection, transaction, "UPDATE offerwall_balances SET reported = earned WHERE user_id = $user AND currency = $currency",
            ("$user", userId), ("$currency", currency));
        return rows[0];
    });
}
