namespace Common;

/// <summary>The online check's verdict, one per runtime.</summary>
public sealed class InternetTesterState
{
    public bool HasValidPath { get; set; }
    public bool HasCheckedOnce { get; set; }
    public bool IsChecking { get; set; }
}
