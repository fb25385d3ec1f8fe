namespace Fashion;

/// <summary>A label whose authored text holds a placeholder; each time it becomes active the placeholder is replaced by the
/// current value, from the authored text kept the first time, so the placeholder survives the replacements.</summary>
public abstract class ReplacingTextOnEnable : SetTextOnEnable
{
    private string? _rawText;

    public string ReplaceString { get; set; } = string.Empty;

    protected abstract string? GetValue();

    public void SetRawText(string rawText)
    {
        _rawText = rawText;
        Apply();
    }

    protected sealed override string? GetTextValue()
    {
        if (GetValue() is not { } value)
            return null;
        if (string.IsNullOrEmpty(ReplaceString))
            return value;
        _rawText ??= Text?.Text ?? string.Empty;
        return _rawText.Replace(ReplaceString, value, StringComparison.Ordinal);
    }
}
