namespace Common;

/// <summary>How far the player's account deletion has come, kept in the progression store under "AccountDeletionStatus" so it survives
/// restarts: none, in progress (the player confirmed it), done (the server deleted the account). The one writer of that key.</summary>
public static class AccountDeletionProgress
{
    public const int NONE = 0;
    public const int IN_PROGRESS = 1;
    public const int DONE = 2;

    private static readonly StoredInt Status = new("AccountDeletionStatus", NONE);

    public static int Read(ProgressionHandler store) => Status.Read(store);

    public static void Started(ProgressionHandler store) => Status.Write(store, IN_PROGRESS);

    public static void Done(ProgressionHandler store) => Status.Write(store, DONE);

    public static void Cleared(ProgressionHandler store) => Status.Write(store, NONE);
}
