namespace Engine.Routines;

/// <summary>Waits the given number of scaled seconds; an instance can be cached and yielded again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
