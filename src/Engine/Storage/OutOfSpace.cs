namespace Engine.Storage;

/// <summary>Recognises a write that failed because the device has no space left.</summary>
public static class OutOfSpace
{
    /// <summary>ENOSPC, which .NET gives as the HResult on Linux and macOS.</summary>
    private const int NoSpaceErrno = 28;
    private const int DiskFull = unchecked((int)0x80070070);
    private const int HandleDiskFull = unchecked((int)0x80070027);

    public static bool Is(Exception error) => error is IOException { HResult: NoSpaceErrno or DiskFull or HandleDiskFull };
}
