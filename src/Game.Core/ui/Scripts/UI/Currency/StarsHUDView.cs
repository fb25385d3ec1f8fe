/*
 * Shows a star count through the inherited label, either a number the caller passes in or the
 * balance read from progression, and spends stars from that balance.
 */
namespace Common;

/// <summary>The star counter: shows the stored star balance, spends stars and slides in by its trigger.</summary>
public class StarsHUDView : HUDCounterView
{
    public string SlideInTriggerName { get; set; } = "";

    public void SetStarsText(int numStars, bool animate)
    {
        ShowAmount(numStars);
        if (animate)
            Pulse(pooled: false);
    }

    public void SetStarsText() => ShowAmount(ProgressionHandler.Existing?.GetNumStars() ?? 0);

    public int GetNumStarsShown() => Shown;

    public bool SpendStar(int cost)
    {
        if (ProgressionHandler.Existing is not { } progression || progression.GetNumStars() < cost)
            return false;
        progression.SpendStars(cost, "");
        // Counts down from the number on screen, not from the balance: a counter showing 12 goes
        // to 9 after spending 3, even when 10 were stored.
        ShowAmount(Shown - cost);
        return true;
    }

    public void SlideIn()
    {
        if (!string.IsNullOrEmpty(SlideInTriggerName))
            Animator?.SetTrigger(SlideInTriggerName);
    }
}
