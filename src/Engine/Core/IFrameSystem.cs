namespace Engine.Core;

/// <summary>An engine service that runs once a frame in a fixed phase (input, animation, physics).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }
    void Run(Runtime runtime);
}
