namespace Engine.Core;

/// <summary>Where a frame that went past its share stopped, to go on there at the next Step.</summary>
internal enum FramePause
{
    None,
    InLoads,
    InStarts,
    InHeldWork,
}
