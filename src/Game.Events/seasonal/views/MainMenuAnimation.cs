namespace Events2;

/// <summary>An animation the main menu plays for a seasonal event; lower priority indexes run earlier.</summary>
public abstract class MainMenuAnimation : Component
{
    public int PriorityIndex { get; set; }

    public abstract void Begin();

    public abstract bool IsDone();
}
