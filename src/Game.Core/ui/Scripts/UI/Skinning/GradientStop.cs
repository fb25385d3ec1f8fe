using Engine.Rendering;
using Newtonsoft.Json;

namespace Common.Skinning;

/// <summary>A point along a gradient (0 to 1) with a colour, an alpha or both.</summary>
public struct GradientStop
{
    public float Time;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public Color? Color;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public float? Alpha;
}
