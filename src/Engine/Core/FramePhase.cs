namespace Engine.Core;

public enum FramePhase
{
    /// <summary>Before any Update: input is read here.</summary>
    Input,

    /// <summary>After LateUpdate, before the end-of-frame callbacks.</summary>
    PostLateUpdate,
}
