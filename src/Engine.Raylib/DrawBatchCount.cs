namespace Engine.Backends.Raylib;

/// <summary>What broke the window's batch of quads in one frame: each texture change is a draw call of its own (the batch draws
/// side-by-side quads of one texture together, see <see cref="QuadBatch"/>), and a scissor change (on, off or moved) flushes every quad batched so far. Flushes counts the times the
/// batch went to the device: once at the end of the frame, once more for each scissor or render target that came
/// between its quads.</summary>
public readonly record struct DrawBatchCount(int TextureChanges, int ScissorChanges, int Flushes);
