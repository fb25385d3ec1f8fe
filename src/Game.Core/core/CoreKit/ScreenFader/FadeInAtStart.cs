namespace CoreKit;

/// <summary>Fades the application in when its scene starts.</summary>
public class FadeInAtStart : Component
{
    public float FadeInTimeInSeconds { get; set; } = 0.5f;

    protected override void Start() => ScreenFader.FadeInApplication(FadeInTimeInSeconds);
}
