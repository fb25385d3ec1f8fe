namespace Common;

/// <summary>A flag kept under one key of the progression store. The feature that owns it declares it once; others read it through that
/// declaration.</summary>
public sealed record StoredFlag(string Key, bool Absent = false)
{
    public bool Read(ProgressionHandler progression) => progression.GetBool(Key, Absent);

    public void Write(ProgressionHandler progression, bool value) => progression.SetBool(Key, value);
}
