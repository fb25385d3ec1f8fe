namespace Fashion;

/// <summary>The saved looks; the member name is the key in the save's piece sets.</summary>
public enum FashionOutfitSaveContext
{
    NONE = 0,
    CHALLENGE = 1,
    PROFILE = 2,
    PROFILE_OTHER = 3,
    VOTING = 4,
}
