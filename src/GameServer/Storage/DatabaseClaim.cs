using System.Globalization;

namespace GameServer.Storage;

/// <summary>One server's hold on its database for as long as it runs: an exclusive lock on the file "<c>&lt;database&gt;.lock</c>" (which
/// the system lets go when the process ends, also when it is killed), and the server's process id in "<c>&lt;database&gt;.owner</c>" for
/// the refusal of a second server to name.</summary>
public sealed class DatabaseClaim : IDisposable
{
    public const string LockSuffix = ".lock";
    public const string OwnerSuffix = ".owner";

    private readonly FileStream _lock;
    private readonly string _ownerPath;
    private bool _released;

    private DatabaseClaim(FileStream held, string ownerPath)
    {
        _lock = held;
        _ownerPath = ownerPath;
    }

    /// <summary>Claims the database at <paramref name="databasePath"/>; throws <see cref="DatabaseInUseException"/> while another server,
    /// in this process or another, holds it.</summary>
    public static DatabaseClaim Take(string databasePath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(databasePath))!);
        FileStream held;
        try
        {
            held = new FileStream(databasePath + LockSuffix, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(databasePath + LockSuffix))
        {
            throw new DatabaseInUseException(databasePath, Owner(databasePath + OwnerSuffix));
        }

        var ownerPath = databasePath + OwnerSuffix;
        try
        {
            var written = ownerPath + "." + Guid.NewGuid().ToString("N") + ".tmp";
            File.WriteAllText(written, Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
            File.Move(written, ownerPath, overwrite: true);
        }
        catch
        {
            held.Dispose();
            throw;
        }

        return new DatabaseClaim(held, ownerPath);
    }

    /// <summary>Lets the database go: the owner file first, so that a server that claims it next writes its own.</summary>
    public void Dispose()
    {
        if (_released)
            return;
        _released = true;
        try
        {
            File.Delete(_ownerPath);
        }
        finally
        {
            _lock.Dispose();
        }
    }

    private static int? Owner(string ownerPath)
    {
        try
        {
            return int.TryParse(File.ReadAllText(ownerPath).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
