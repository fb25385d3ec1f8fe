namespace Engine.Core;

/// <summary>The per-frame calls a scheduled component takes or waits for: its Start (until it has run), Update, LateUpdate.</summary>
[Flags]
internal enum FrameCalls : byte
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
}
