using GameServer.Config;
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>"--backup FILE": writes a consistent copy of the database of the data folder (the "data" setting) to FILE with
/// <c>VACUUM INTO</c>, which reads one snapshot of the database and its write-ahead log, so it is safe while a server runs on it.
/// Prints one line and answers the exit code: 0 when the copy is written, 2 when there is no database, the file exists already or the
/// copy fails. The database itself is not changed.</summary>
public static class DatabaseBackup
{
    public const string Option = "--backup";

    /// <summary>The file of "--backup FILE" (or "--backup=FILE") and the other arguments; none when the option is not given.</summary>
    public static (string Target, string[] Others)? Asked(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i].StartsWith(Option + "=", StringComparison.Ordinal))
                return (args[i][(Option.Length + 1)..], [.. args.Take(i), .. args.Skip(i + 1)]);
            if (args[i] == Option && i + 1 < args.Count)
                return (args[i + 1], [.. args.Take(i), .. args.Skip(i + 2)]);
        }
        return null;
    }

    public static int Run(string target, IReadOnlyList<string> args, Func<string, string?> environment, TextWriter output)
    {
        try
        {
            var database = Path.Combine(StandaloneConfiguration.DataDirectory(SettingSources.Read(args, environment)), GameServerOptions.DefaultDatabaseFileName);
            Copy(database, Path.GetFullPath(target));
            output.WriteLine($"Game server: backed up {database} to {Path.GetFullPath(target)}");
            return 0;
        }
        catch (Exception exception) when (exception is SettingException or IOException or SqliteException)
        {
            output.WriteLine($"Game server: {Option}: {exception.Message}");
            return 2;
        }
    }

    private static void Copy(string database, string target)
    {
        if (!File.Exists(database))
            throw new IOException($"there is no database {database}");
        if (File.Exists(target))
            throw new IOException($"{target} exists already; a backup never overwrites a file");
        if (!Directory.Exists(Path.GetDirectoryName(target)))
            throw new IOException($"there is no folder {Path.GetDirectoryName(target)}");
        var source = new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadWrite, Pooling = false, DefaultTimeout = 30 };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        SqlCommands.Execute(connection, null, "VACUUM INTO $target", ("$target", target));
    }
}
