namespace ArtGen.Audio;

/// <summary>A mono bus that voices are added onto at given times; a looping bus wraps tails round to its start.</summary>
public sealed class Mixer
{
    private readonly float[] _bus;
    private readonly bool _wrap;

    public Mixer(double seconds, int rate = AudioFormat.EffectRate, bool wrap = false)
    {
        Rate = rate;
        this._wrap = wrap;
        _bus = new float[AudioFormat.Length(seconds, rate)];
    }

    public int Rate { get; }

    public void Add(float[] voice, double atSeconds = 0, double gain = 1)
    {
        var start = (int)Math.Round(atSeconds * Rate);
        for (var i = 0; i < voice.Length; i++)
        {
            var at = start + i;
            if (_wrap)
            {
                at = ((at % _bus.Length) + _bus.Length) % _bus.Length;
            }
            else if (at < 0 || at >= _bus.Length)
            {
                continue;
            }

            _bus[at] += (float)(voice[i] * gain);
        }
    }

    /// <summary>Adds delayed, quieter copies of the bus onto itself, a small room or a sparkly echo.</summary>
    public void Echo(double delaySeconds, double feedback, int repeats)
    {
        var copy = (float[])_bus.Clone();
        for (var r = 1; r <= repeats; r++)
        {
            Add(copy, delaySeconds * r, Math.Pow(feedback, r));
        }
    }

    /// <summary>Shifts the bus so it averages zero; a loop keeps its seam, since every sample moves alike.</summary>
    public void RemoveOffset()
    {
        var mean = _bus.Average();
        for (var i = 0; i < _bus.Length; i++)
        {
            _bus[i] -= mean;
        }
    }

    /// <summary>A copy of the bus as it stands.</summary>
    public float[] Mixdown() => (float[])_bus.Clone();

    /// <summary>The mix scaled so its loudest sample reaches the peak.</summary>
    public float[] Master(double peak)
    {
        var loudest = _bus.Max(MathF.Abs);
        if (loudest <= 0)
        {
            throw new InvalidOperationException("The mix is silent.");
        }

        var scale = (float)(peak / loudest);
        return _bus.Select(s => s * scale).ToArray();
    }
}
