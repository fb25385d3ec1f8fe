namespace Common;

/// <summary>One step of the alternate streak bar: its gift picture and the places the bar's two markers move to when it is current.</summary>
public class WinStreakAlternateStepUI : Component
{
    public Transform? MarkerBackgroundParent { get; set; }
    public Transform? MarkerForegroundParent { get; set; }
    public GameObject? Contents { get; set; }

    public virtual void MarkAsCurrent_InGame(Transform? markerBackground, Transform? markerForeground) => MarkAsCurrent(markerBackground, markerForeground);

    public virtual void MarkAsCurrent_MainMenu(Transform? markerBackground, Transform? markerForeground) => MarkAsCurrent(markerBackground, markerForeground);

    public void DisplayContents(bool shown) => Contents?.SetActive(shown);

    /// <summary>Moves the markers under this step's marker parents, keeping their local placement.</summary>
    protected void MarkAsCurrent(Transform? markerBackground, Transform? markerForeground)
    {
        if (markerBackground is not null && MarkerBackgroundParent is not null)
            markerBackground.SetParent(MarkerBackgroundParent, false);
        if (markerForeground is not null && MarkerForegroundParent is not null)
            markerForeground.SetParent(MarkerForegroundParent, false);
    }
}
