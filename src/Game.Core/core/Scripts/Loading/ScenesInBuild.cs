namespace Common;

/// <summary>The build's scenes, which the scene buttons switch to and the analytics tell apart; each one's key is its name.</summary>
public enum ScenesInBuild
{
    StubScene,
    TitleScene,
    MainMenuScene,
    Match3,
    AvatarCreationScene,
}
