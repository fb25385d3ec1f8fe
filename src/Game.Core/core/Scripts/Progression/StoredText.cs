namespace Common;

/// <summary>A text kept under one key of the progression store. The feature that owns it declares it once; others read it through that
/// declaration.</summary>
public sealed record StoredText(string Key, string Absent = "")
{
    public string Read(ProgressionHandler progression) => progression.GetString(Key, Absent) ?? Absent;

    public void Write(ProgressionHandler progression, string? value) => progression.SetString(Key, value);
}
