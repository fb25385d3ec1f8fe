namespace Match3;

/// <summary>One plate (or pin) behind a cupboard's cover.</summary>
public sealed class CupboardPlate : Component
{
    /// <summary>Breaks: a fading copy is left where it stood.</summary>
    public void OnMatched()
    {
        ObstacleClearEffect.Spawn(this, Transform);
        GameObject.SetActive(false);
    }
}
