using System.Collections;
using Engine.UI;

namespace Common;

/// <summary>The ring of a radial event icon: fills towards the current step's progress, and when progress passes whole steps
/// fills to full once per step, reporting each new step index, before filling to the final fraction.</summary>
public class RadialProgressTracker : Component
{
    private int _currStepIndex = -1;
    private int _finalStepIndex = -1;
    private Action<int>? _onMeterFilledEvent;
    private bool _isFilling;

    public Image? RadialFillImage { get; set; }
    public float MinFillPercent { get; set; }
    public float MaxFillPercent { get; set; } = 1;
    public float FillTime { get; set; } = 0.5f;

    public bool IsDone => !_isFilling;
    public int CurrentStepIndex => _currStepIndex;
    public float Fill => RadialFillImage?.FillAmount ?? 0;

    public void Setup(int finalStepIndex, Action<int>? onMeterFilled)
    {
        _finalStepIndex = finalStepIndex;
        _onMeterFilledEvent = onMeterFilled;
    }

    public float CalcFillAmount(int progress, int goal)
    {
        var fraction = goal <= 0 ? 1f : (float)progress / goal;
        return Math.Clamp(MinFillPercent + fraction * (MaxFillPercent - MinFillPercent), MinFillPercent, MaxFillPercent);
    }

    /// <summary>Shows progress of goal on the given step: at once, or as a movement (ignored while one runs).</summary>
    public void SetProgressMeter(int progress, int goal, int currStepIndex, bool setImmediate)
    {
        if (setImmediate)
        {
            SetFill(CalcFillAmount(progress, goal));
            _currStepIndex = currStepIndex;
            return;
        }
        if (_isFilling)
            return;
        _isFilling = true;
        StartRoutine(FillMovement(currStepIndex - _currStepIndex, CalcFillAmount(progress, goal)));
    }

    public void SetExpired() => SetFill(MinFillPercent);

    public void OnMeterAdjustComplete() => _isFilling = false;

    private IEnumerator FillMovement(int cycles, float finalFill)
    {
        while (true)
        {
            var target = cycles >= 1 ? MaxFillPercent : finalFill;
            var start = Fill;
            for (var elapsed = 0f; elapsed < FillTime; elapsed += Runtime.Time.DeltaTime)
            {
                SetFill(start + (target - start) * Math.Clamp(elapsed / FillTime, 0, 1));
                yield return null;
            }
            SetFill(target);
            if (Fill < MaxFillPercent)
                break;
            cycles--;
            _currStepIndex++;
            if (_finalStepIndex >= _currStepIndex)
                SetFill(MinFillPercent);
            _onMeterFilledEvent?.Invoke(_currStepIndex);
            if (cycles < 0)
                break;
        }
        _isFilling = false;
    }

    private void SetFill(float fill)
    {
        if (RadialFillImage is not null)
            RadialFillImage.FillAmount = fill;
    }
}
