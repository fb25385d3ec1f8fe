namespace Common;

/// <summary>An integer kept under one key of the progression store. The feature that owns it declares it once; others read it through
/// that declaration.</summary>
public sealed record StoredInt(string Key, int Absent = 0)
{
    public int Read(ProgressionHandler progression) => progression.GetInt(Key, Absent);

    public void Write(ProgressionHandler progression, int value) => progression.SetInt(Key, value);
}
