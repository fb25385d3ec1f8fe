namespace Common;

/// <summary>The scenes a button can switch to; each one's key is its name.</summary>
public enum ScenesInBuild
{
    StubScene,
    TitleScene,
    MainMenuScene,
    Match3,
    AvatarCreationScene,
}
