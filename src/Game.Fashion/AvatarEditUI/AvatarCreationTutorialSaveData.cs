namespace Fashion;

/// <summary>The onboarding record in the progression store: the attribute tabs opened, the last stored creation state and
/// whether the avatar creation is finished. Two records are equal when both are finished or both are not.</summary>
public sealed class AvatarCreationTutorialSaveData : IEquatable<AvatarCreationTutorialSaveData>
{
    public const string TUTORIAL_SAVE_KEY = "AvatarCreationTutorialSaveData";

    public List<FashionAvatarAttribute> ClickedTabs { get; set; } = [];
    public string? CurrentState { get; set; }
    public bool Complete { get; set; }

    /// <summary>The stored record, a new empty one when there is none.</summary>
    public static AvatarCreationTutorialSaveData Read(ProgressionHandler store) =>
        store.GetClass<AvatarCreationTutorialSaveData>(TUTORIAL_SAVE_KEY) ?? new AvatarCreationTutorialSaveData();

    public void Write(ProgressionHandler store) => store.SetClass(TUTORIAL_SAVE_KEY, this);

    public bool Equals(AvatarCreationTutorialSaveData? other) => other is not null && Complete == other.Complete;

    public override bool Equals(object? obj) => obj is AvatarCreationTutorialSaveData other && Equals(other);

    public override int GetHashCode() => Complete.GetHashCode();

    public static bool operator ==(AvatarCreationTutorialSaveData? left, AvatarCreationTutorialSaveData? right) =>
        ReferenceEquals(left, right) || (left is not null && left.Equals(right));

    public static bool operator !=(AvatarCreationTutorialSaveData? left, AvatarCreationTutorialSaveData? right) => !(left == right);
}
