using System.Collections;
using System.Globalization;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>Rolls a label's number from an old to a new value in equal steps, <see cref="CountFPS"/> a second over <see cref="Duration"/>; the last step lands exactly.</summary>
public class AnimatedNumberCounter : Component
{
    public int CountFPS { get; set; } = 30;
    public float Duration { get; set; } = 0.5f;
    public string NumberFormat { get; set; } = "";
    public string CountSfx { get; set; } = "";

    /// <summary>The whole-number step of a count: the share of one frame, rounded away from the start.</summary>
    public static int Step(int previousValue, int newValue, float duration, int countFps)
    {
        var step = (newValue - previousValue) / (double)(duration * countFps);
        return (int)(newValue > previousValue ? Math.Ceiling(step) : Math.Floor(step));
    }

    /// <summary>The routine that counts; the caller starts it. "{0}" in the formatted result is replaced by the current value.</summary>
    public IEnumerator CountText(TextElement textObject, int previousValue, int newValue, string formattedResult)
    {
        if (previousValue == newValue)
            yield break;
        var wait = 1f / Math.Max(1, CountFPS);
        var step = Step(previousValue, newValue, Duration, Math.Max(1, CountFPS));
        var up = previousValue < newValue;
        var current = previousValue;
        while (up ? current < newValue : current > newValue)
        {
            if (CountSfx.Length > 0)
                SoundManager.SoundManager.TryPlay(CountSfx);
            current = up ? Math.Min(newValue, current + step) : Math.Max(newValue, current + step);
            var number = NumberFormat.Length > 0 ? current.ToString(NumberFormat, CultureInfo.InvariantCulture) : current.ToString(CultureInfo.InvariantCulture);
            textObject.Text = formattedResult.Replace("{0}", number, StringComparison.Ordinal);
            yield return new WaitForSeconds(wait);
        }
    }
}
