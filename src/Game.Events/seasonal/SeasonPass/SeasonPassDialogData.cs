namespace Events2;

/// <summary>The starting dialog's layout: the wide mascot layout, the mascot layout, or (neither) the theme layout.</summary>
public sealed class SeasonPassDialogData
{
    public bool FeaturesVuzev = true;
    public bool UseWideVuzevLayout;
}
