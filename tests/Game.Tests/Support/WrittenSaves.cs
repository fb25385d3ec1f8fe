using Engine.Core;
using Engine.Storage;

namespace Game.Tests.Support;

/// <summary>Saves are written on a pool thread: a test that reads a save file first waits until the saves handed over are written.</summary>
internal static class WrittenSaves
{
    public static void Await()
    {
        if (Runtime.CurrentOrNull is { } runtime)
            Assert.True(runtime.Writes.WaitForAll(AwaitedWrites.Bound), "the saves are written");
    }

    /// <summary>The file's text once the saves handed over so far are written.</summary>
    public static string Read(string path)
    {
        Await();
        return File.ReadAllText(path);
    }

    public static byte[] ReadBytes(string path)
    {
        Await();
        return File.ReadAllBytes(path);
    }
}
