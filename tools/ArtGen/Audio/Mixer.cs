namespace ArtGen.Audio;

/// <summary>A mono bus that voices are added onto at given times; a looping bus wraps tails round to its start.</summary>
public sealed class Mixer
{
    private readonly float[] bus;
    private readonly bool wrap;

    public Mixer(double seconds, int rate = AudioFormat.EffectRate, bool wrap = false)
    {
        Rate = rate;
        this.wrap = wrap;
        bus = new float[AudioFormat.Length(seconds, rate)];
    }

    public int Rate { get; }

    public void Add(float[] voice, double atSeconds = 0, double gain = 1)
    {
        var start = (int)Math.Round(atSeconds * Rate);
        for (var i = 0; i < voice.Length; i++)
        {
            var at = start + i;
            if (wrap)
            {
                at = ((at % bus.Length) + bus.Length) % bus.Length;
            }
            else if (at < 0 || at >= bus.Length)
            {
                continue;
            }

            bus[at] += (float)(voice[i] * gain);
        }
    }

    /// <summary>Adds delayed, quieter copies of the bus onto itself, a small room or a sparkly echo.</summary>
    public void Echo(double delaySeconds, double feedback, int repeats)
    {
        var copy = (float[])bus.Clone();
        for (var r = 1; r <= repeats; r++)
        {
            Add(copy, delaySeconds * r, Math.Pow(feedback, r));
        }
    }

    /// <summary>Shifts the bus so it averages zero; a loop keeps its seam, since every sample moves alike.</summary>
    public void RemoveOffset()
    {
        var mean = bus.Average();
        for (var i = 0; i < bus.Length; i++)
        {
            bus[i] -= mean;
        }
    }

    /// <summary>A copy of the bus as it stands.</summary>
    public float[] Mixdown() => (float[])bus.Clone();

    /// <summary>The mix scaled so its loudest sample reaches the peak.</summary>
    public float[] Master(double peak)
    {
        var loudest = bus.Max(MathF.Abs);
        if (loudest <= 0)
        {
            throw new InvalidOperationException("The mix is silent.");
        }

        var scale = (float)(peak / loudest);
        return bus.Select(s => s * scale).ToArray();
    }
}
