namespace GameServer.Http;

/// <summary>One write's taking of a key's allowance of rises: <see cref="Take"/> runs inside the write and takes what the write raises
/// a value, refusing with 429 and code 8 and <paramref name="refusal"/> a rise beyond what is left; <see cref="TakeUpTo"/> takes what is
/// left of a larger rise instead; <see cref="GiveBack"/> returns what was taken when the write does not go through.</summary>
public sealed class RiseTaking(KeyedAllowance allowance, string key, string refusal)
{
    private long _taken;

    /// <summary>Takes the rise from <paramref name="from"/> (none or below 0 counts as 0) to <paramref name="to"/>; a fall takes nothing.</summary>
    public void Take(long? from, long to)
    {
        var rise = Rise(from, to);
        if (rise > 0 && !allowance.TryTake(key, rise))
        {
            throw ApiException.ResourceExhausted(refusal);
        }

        _taken += rise;
    }

    /// <summary>Takes as much of the rise from <paramref name="from"/> to <paramref name="to"/> as is left, and answers the value that
    /// reaches: <paramref name="to"/> when the whole rise was left or there is none.</summary>
    public long TakeUpTo(long? from, long to)
    {
        var rise = Rise(from, to);
        if (rise == 0)
            return to;
        var taken = (long)allowance.TakeWholeUpTo(key, rise);
        _taken += taken;
        return to - (rise - taken);
    }

    private static long Rise(long? from, long to)
    {
        var start = Math.Max(0, from ?? 0);
        return to > start ? to - start : 0;
    }

    public void GiveBack()
    {
        if (_taken > 0)
            allowance.GiveBack(key, _taken);
        _taken = 0;
    }
}
