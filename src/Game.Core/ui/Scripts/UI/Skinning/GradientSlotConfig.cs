using System.Runtime.Serialization;
using Engine.Logging;
using Engine.Rendering;
using Newtonsoft.Json;

namespace Common.Skinning;

/// <summary>A gradient slot, written either as a start and an end colour or as a list of stops; its keys are worked out once
/// when it is read.</summary>
public sealed class GradientSlotConfig : SlotConfig
{
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public Color? StartColor;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public Color? EndColor;

    public List<GradientStop>? Stops;

    [JsonIgnore]
    public List<(Color Color, float Time)>? ColorKeys;

    [JsonIgnore]
    public List<(byte Alpha, float Time)>? AlphaKeys;

    public bool ShouldSerializeStops() => Stops is { Count: > 0 };

    [OnDeserialized]
    internal void OnDeserialized(StreamingContext context) => ComputeKeys();

    /// <summary>Stops win over start and end colours; stops without an alpha give a fully opaque gradient.</summary>
    public void ComputeKeys()
    {
        if (Stops is { Count: > 0 } stops)
        {
            if (StartColor is not null || EndColor is not null)
                Log.Warning("[Skinning] GradientSlotConfig should either use StartColor and EndColor, or Stops. Not both");
            ColorKeys = [.. stops.Where(s => s.Color is not null).Select(s => (s.Color!.Value, s.Time))];
            AlphaKeys = [.. stops.Where(s => s.Alpha is not null).Select(s => (ToByte(s.Alpha!.Value), s.Time))];
            if (AlphaKeys.Count == 0)
                AlphaKeys = [(255, 0f), (255, 1f)];
        }
        else if (StartColor is { } start && EndColor is { } end)
        {
            ColorKeys = [(start, 0f), (end, 1f)];
            AlphaKeys = [(start.A, 0f), (end.A, 1f)];
        }
    }

    private static byte ToByte(float alpha) => (byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255);
}
