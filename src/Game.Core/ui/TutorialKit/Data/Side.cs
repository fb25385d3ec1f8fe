namespace Common.TutorialKit;

/// <summary>The side of its target on which a tutorial element stands.</summary>
public enum Side
{
    Above = 0,
    Right = 1,
    Below = 2,
    Left = 3,
    Free = 4,
}
