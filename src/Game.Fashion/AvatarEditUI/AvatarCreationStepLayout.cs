namespace Fashion;

/// <summary>What a creation step shows on entry: the background, the edit menu, the silhouette or the avatar, the editing screen,
/// the Close button, and whether Next and Randomize answer (null leaves a setting as it was).</summary>
public sealed record AvatarCreationStepLayout(
    AvatarCreationManager.BGAnimState Background,
    AvatarEditType? Menu,
    bool Silhouette,
    bool Outfit,
    bool Screen,
    bool Close,
    bool? Next,
    bool? Randomize);
