using GameServer.Storage;

namespace GameServer.Offerwall;

/// <summary>Each player's offerwall balances per currency: what completed offers earned in all, what was already reported to the
/// game, and the latest transaction id.</summary>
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
        """;

    private readonly Database _database;

    public OfferwallRepository(Database database)
    {
        this._database = database;
        database.InTransaction((connection, transaction) => SqlCommands.Execute(connection, transaction, Schema));
    }

    /// <summary>Adds what a completed offer earned; answers the new transaction id.</summary>
    public string Earn(string userId, string currency, long amount) => _database.InTransaction((connection, transaction) =>
    {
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
