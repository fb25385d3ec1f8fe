namespace Match3;

/// <summary>The piece's animator as its states drive it: booleans in, entries into numbered animation states out.</summary>
public interface IPieceAnimator
{
    void SetBool(string name, bool value);

    /// <summary>Adds a callback run on every entry into the animation state with that index; callbacks accumulate.</summary>
    void AddListener(int stateIndex, Action callback);
}
