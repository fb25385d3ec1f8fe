namespace GameServer.Http;

/// <summary>One write's taking of a key's allowance of rises: <see cref="Take"/> runs inside the write and takes what the write raises
/// a value, refusing with 429 and code 8 and <paramref name="refusal"/> a rise beyond what is left; <see cref="GiveBack"/> returns it when
/// the write does not go through.</summary>
public sealed class RiseTaking(KeyedAllowance allowance, string key, string refusal)
{
    private long _taken;

    /// <summary>Takes the rise from <paramref name="from"/> (none or below 0 counts as 0) to <paramref name="to"/>; a fall takes nothing.</summary>
    public void Take(long? from, long to)
    {
        var start = Math.Max(0, from ?? 0);
        var rise = to > start ? to - start : 0;
        if (rise > 0 && !allowance.TryTake(key, rise))
        {
            throw ApiException.ResourceExhausted(refusal);
        }

        _taken += rise;
    }

    public void GiveBack()
    {
        if (_taken > 0)
            allowance.GiveBack(key, _taken);
        _taken = 0;
    }
}
