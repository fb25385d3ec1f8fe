namespace Common;

/// <summary>Kept in the runtime's singleton registry once a singleton type may no longer be made by default.</summary>
internal sealed class SingletonQuitMark<T> where T : class;
