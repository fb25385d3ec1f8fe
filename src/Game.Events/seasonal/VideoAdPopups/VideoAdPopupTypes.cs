namespace Events2;

/// <summary>The type strings of the video-ad popups the game runs side by side, one for each part of the day.</summary>
public static class VideoAdPopupTypes
{
    public const string Morning = "VideoAdPopupMorning";
    public const string Afternoon = "VideoAdPopupAfternoon";
    public const string Night = "VideoAdPopupNight";

    public static readonly IReadOnlyList<string> All = [Morning, Afternoon, Night];

    /// <summary>The left-hand column's slots of the three buttons, after every other left-hand button's.</summary>
    public const int FirstIconSlot = 8;

    public static int IconSlot(string type) => FirstIconSlot + Math.Max(0, All.ToList().IndexOf(type));
}
