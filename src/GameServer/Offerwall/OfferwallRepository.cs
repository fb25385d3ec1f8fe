using GameServer.Http;
using GameServer.Storage;
using Microsoft.Data.Sqlite;

namespace GameServer.Offerwall;

/// <summary>Each player's offerwall balances per currency: what completed offers earned in all, what was already reported to the
/// game, and the latest transaction id; beside them what was credited on the current UTC day, which the daily cap bounds, and each
/// report the provider sent, so that a report sent again is answered with its first transaction and credits nothing.</summary>
public sealed class OfferwallRepository
{
    private readonly Database _database;

    public OfferwallRepository(Database database) => _database = database;

    /// <summary>Adds what a completed offer earned on <paramref name="day"/> (days since the epoch, UTC); answers the new transaction id,
    /// or the first one when the provider sent this report before. A completion that would take the day's credit of the currency past
    /// <paramref name="dailyCap"/> is refused and adds nothing; a report id already used for another player is refused.</summary>
    public string Earn(OfferwallReport report, long day, long dailyCap) => _database.InTransaction((connection, transaction) =>
    {
        var earlier = SqlCommands.Query(connection, transaction,
            "SELECT user_id, transaction_id FROM offerwall_reports WHERE report_id = $report",
            static r => (User: r.GetString(0), Transaction: r.GetString(1)), ("$report", report.ReportId));
        if (earlier.Count > 0)
            return earlier[0].User == report.UserId
                ? earlier[0].Transaction
                : throw ApiException.AlreadyExists($"The offerwall report {report.ReportId} was already credited to another player.");
        var today = SqlCommands.Scalar(connection, transaction,
            "SELECT credited FROM offerwall_days WHERE user_id = $user AND currency = $currency AND day = $day",
            ("$user", report.UserId), ("$currency", report.Currency), ("$day", day)) as long? ?? 0;
        if (today + report.Amount > dailyCap)
            throw new ApiException(ErrorCode.ResourceExhausted,
                $"The player's offerwall credit of {report.Currency} today would pass the daily cap of {dailyCap} ({today} credited).");
        var id = "ow-" + Guid.NewGuid().ToString("N");
        SqlCommands.Execute(connection, transaction,
            """
            DELETE FROM offerwall_days WHERE user_id = $user AND currency = $currency AND day < $day;
            INSERT INTO offerwall_days (user_id, currency, day, credited) VALUES ($user, $currency, $day, $amount)
            ON CONFLICT (user_id, currency, day) DO UPDATE SET credited = credited + $amount;
            INSERT INTO offerwall_balances (user_id, currency, earned, reported, transaction_id) VALUES ($user, $currency, $amount, 0, $id)
            ON CONFLICT (user_id, currency) DO UPDATE SET earned = earned + $amount, transaction_id = $id;
            INSERT INTO offerwall_reports (report_id, user_id, transaction_id) VALUES ($report, $user, $id)
            """,
            ("$user", report.UserId), ("$currency", report.Currency), ("$day", day), ("$amount", report.Amount), ("$id", id),
            ("$report", report.ReportId));
        return id;
    });

    /// <summary>Removes a deleted player's balances, days and reports inside the deletion's transaction.</summary>
    public void Forget(SqliteConnection connection, SqliteTransaction transaction, string userId) =>
        SqlCommands.Execute(connection, transaction,
            """
            DELETE FROM offerwall_balances WHERE user_id = $user;
            DELETE FROM offerwall_days WHERE user_id = $user;
            DELETE FROM offerwall_reports WHERE user_id = $user
            """,
            ("$user", userId));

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
