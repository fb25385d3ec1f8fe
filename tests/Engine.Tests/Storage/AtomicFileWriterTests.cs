/*
 * Checks against real files that replacing a file keeps its former content under the backup
 * suffix, and that a failed write changes neither. Each test builds a path under Folder, writes
 * through AtomicFileWriter and reads the disk back. xUnit creates an instance per test, so each
 * has its own folder, which Dispose deletes.
 */
using System.Text;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class AtomicFileWriterTests : IDisposable
{
    private readonly TemporaryFolder _temporary = new("cc-atomic-");

    private string Folder => _temporary.Path;

    public void Dispose() => _temporary.Dispose();

    [Fact]
    public void A_write_replaces_the_file_and_keeps_the_previous_one_as_bak()
    {
        var path = Path.Combine(Folder, "Progression.json");
        AtomicFileWriter.WriteAllText(path, "first");
        AtomicFileWriter.WriteAllText(path, "second");

        Assert.Equal("second", File.ReadAllText(path));
        Assert.Equal("first", File.ReadAllText(path + AtomicFileWriter.BackupSuffix));
        // Only the file and its backup remain, so no temporary file is left behind.
        Assert.Equal(2, Directory.GetFiles(Folder).Length);
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_the_old_file_and_its_bak_and_no_temporary()
    {
        var path = Path.Combine(Folder, "Progression.json");
        AtomicFileWriter.WriteAllText(path, "v1");
        AtomicFileWriter.WriteAllText(path, "v2");

        Assert.Throws<IOException>(() => AtomicFileWriter.Write(path, stream =>
        {
            // Some bytes go out before the exception, so the failure strikes a write already
            // begun.
            stream.Write(Encoding.UTF8.GetBytes("{\"half"));
            throw new IOException("disk full");
        }));

        Assert.Equal("v2", File.ReadAllText(path));
        Assert.Equal("v1", File.ReadAllText(path + AtomicFileWriter.BackupSuffix));
        Assert.Equal(2, Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void The_first_write_creates_the_folder_and_no_bak()
    {
        // Neither the temporary folder nor the nested one exists yet, since TemporaryFolder only
        // composes a path.
        var path = Path.Combine(Folder, "nested", "Fashion.json");

        AtomicFileWriter.WriteAllText(path, "{}");

        Assert.Equal("{}", File.ReadAllText(path));
        Assert.False(File.Exists(path + AtomicFileWriter.BackupSuffix));
    }
}
