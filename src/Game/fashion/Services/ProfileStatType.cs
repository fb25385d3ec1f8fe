namespace Fashion.Services;

/// <summary>The profile statistics the fashion code adds to.</summary>
public enum ProfileStatType
{
    EVENTS_COMPLETED = 7,
    EXPERIENCE = 8,
}
