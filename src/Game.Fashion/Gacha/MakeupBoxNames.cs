namespace Gacha;

/// <summary>The names of the shipped makeup boxes, one for each makeup slot, as the gacha configuration names them.</summary>
public static class MakeupBoxNames
{
    public const string Lips = "LipsBox";
    public const string Eyeshadow = "EyeshadowBox";

    public static readonly string[] All = [Lips, Eyeshadow];
}
