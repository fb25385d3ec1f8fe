namespace Fashion;

/// <summary>Where the step and option buttons go in the panel's list: two columns of steps, a row of options.</summary>
public static class ChallengesScreenLayout
{
    public const float StepWidth = 236;
    public const float StepHeight = 96;
    public const float OptionSize = 136;

    public static (float X, float Y) StepSlot(int index, int count)
    {
        var rows = (count + 1) / 2;
        var row = index / 2;
        var lastAlone = count % 2 == 1 && index == count - 1;
        var x = lastAlone ? 0 : (index % 2 == 0 ? -124 : 124);
        return (x, (rows - 1) * 52 - row * 104);
    }

    public static (float X, float Y) OptionSlot(int index, int count) => ((index - (count - 1) / 2f) * (OptionSize + 14), 0);
}
