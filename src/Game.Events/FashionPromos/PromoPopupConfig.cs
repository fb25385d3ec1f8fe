namespace Fashion;

/// <summary>"PromoPopupConfig": how many contest entries are counted before a contest's promotion opens.</summary>
public sealed class PromoPopupConfig
{
    public const string REMOTE_KEY = "PromoPopupConfig";

    public int ContestEntriesBeforePopup = 1;
}
