using Engine.Logging;

namespace Common;

/// <summary>Once refused, a store keeps its data in memory only and leaves its file as it is; the refusal is logged once.</summary>
public sealed class WriteRefusal
{
    private string? _reason;
    private bool _logged;

    public void Refuse(string reason) => _reason = reason;

    /// <summary>True when writing the file is refused.</summary>
    public bool Blocks(string fileName)
    {
        if (_reason is null)
            return false;
        if (!_logged)
            Log.Warning($"[SaveData] {fileName} is not written: {_reason}");
        _logged = true;
        return true;
    }
}
