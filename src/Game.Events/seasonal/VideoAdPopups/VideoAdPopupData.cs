namespace Events2;

/// <summary>A video-ad popup's progress record: whether its popup was shown since the last watched ad, and when it may be offered again.</summary>
public sealed class VideoAdPopupData : EventData
{
    public bool DialogShown;
    public DateTime CooldownCompleteMoment = DateTime.MinValue;
}
