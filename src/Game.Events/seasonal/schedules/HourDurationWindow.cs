namespace Events2;

/// <summary>The length of an x-hourly window in hours.</summary>
public enum HourDurationWindow
{
    ONE = 1,
    TWO = 2,
    THREE = 3,
    FOUR = 4,
    SIX = 6,
    EIGHT = 8,
    TWELVE = 12,
    TWENTY_FOUR = 24,
}
