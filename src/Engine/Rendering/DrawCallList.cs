using System.Collections;

namespace Engine.Rendering;

/// <summary>The draw calls of one frame. Kept from frame to frame without clearing: a frame writes every slot it reads, and
/// a draw call is large enough that clearing hundreds a frame shows.</summary>
public sealed class DrawCallList : IReadOnlyList<DrawCall>
{
    private DrawCall[] _calls = new DrawCall[64];

    public int Count { get; private set; }

    public DrawCall this[int index] => (uint)index < (uint)Count ? _calls[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public IEnumerator<DrawCall> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return _calls[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The slot of the next call, to be written in place.</summary>
    internal ref DrawCall Append()
    {
        if (Count == _calls.Length)
            Array.Resize(ref _calls, Count * 2);
        return ref _calls[Count++];
    }

    internal void Reset() => Count = 0;
}
