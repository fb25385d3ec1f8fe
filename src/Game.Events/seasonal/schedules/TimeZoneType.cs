namespace Events2;

/// <summary>Whether daily, monthly and x-hourly times are read in UTC or on the device's local clock.</summary>
public enum TimeZoneType
{
    UTC = 0,
    LOCAL = 1,
}
