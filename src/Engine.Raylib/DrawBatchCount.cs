namespace Engine.Backends.Raylib;

/// <summary>What broke the window's batch of quads in one frame: a change of the texture drawn from ends one draw call and
/// starts the next, and a scissor change (on, off or moved) flushes every quad batched so far. Flushes counts the times the
/// batch went to the device: once at the end of the frame, once more for each scissor or render target that came
/// between its quads.</summary>
public readonly record struct DrawBatchCount(int TextureChanges, int ScissorChanges, int Flushes);
