namespace Common;

public partial class EventDialogFactory
{
    /// <summary>The main-menu column an event icon stands in.</summary>
    public enum IconLocation
    {
        PROGRESSBAR = 0,
        LEFT = 1,
        RIGHT = 2,
    }
}
