namespace Events2;

/// <summary>The main-menu animations of one priority, begun together and done when all of them are.</summary>
public sealed class AnimationGroup(int priotityIndex)
{
    private readonly List<MainMenuAnimation> _animations = [];

    public int PriotityIndex => priotityIndex;

    public IReadOnlyList<MainMenuAnimation> Animations => _animations;

    public void AddAnimation(MainMenuAnimation animation) => _animations.Add(animation);

    public void Begin()
    {
        foreach (var animation in _animations)
            animation.Begin();
    }

    public bool IsDone() => _animations.TrueForAll(static a => a.IsDone());
}
