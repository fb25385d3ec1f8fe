namespace Common;

/// <summary>Start-up refused a save written by a newer version of the game; the program ends with the data folder's exit code.</summary>
public sealed class NewerSaveRefusal(string reason)
{
    public string Reason { get; } = reason;

    /// <summary>Keeps the first refusal of the run.</summary>
    public static void Record(string reason)
    {
        if (Runtime.CurrentOrNull is { } runtime && runtime.Singletons.Get<NewerSaveRefusal>() is null)
            runtime.Singletons.Register(new NewerSaveRefusal(reason));
    }
}
