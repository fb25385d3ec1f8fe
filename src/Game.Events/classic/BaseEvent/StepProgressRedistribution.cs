namespace Common;

/// <summary>Spreads a record's counted progress over a changed definition's steps, keeping the player's total: steps before the
/// first one whose reward is still owed stay full, the rest carries over step by step, and anything beyond the last goal is
/// dropped. A record with fewer entries than the definition's steps grows first.</summary>
public static class StepProgressRedistribution
{
    public static void Redistribute(List<CountedStepSaveData> entries, IReadOnlyList<int> goals) =>
        Redistribute(entries, goals, static e => e.StepGoal, static (e, value) => e.StepGoal = value);

    /// <summary>The same over any step record, through its progress counter.</summary>
    public static void Redistribute<T>(List<T> entries, IReadOnlyList<int> goals, Func<T, int> progress, Action<T, int> setProgress)
        where T : BaseEventStepSaveData, new()
    {
        while (entries.Count < goals.Count)
            entries.Add(new T());
        var sum = 0;
        var boundary = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var had = progress(entries[i]);
            sum += had;
            setProgress(entries[i], 0);
            if (had >= 1)
                continue;
            boundary = i == 0 || entries[i - 1].StepRewardGiven ? i : i - 1;
            break;
        }
        for (var j = 0; j < goals.Count; j++)
        {
            var goal = goals[j];
            if (goal < sum)
            {
                setProgress(entries[j], goal);
                sum -= goal;
            }
            else if (j >= boundary)
            {
                setProgress(entries[j], sum);
                return;
            }
            else
            {
                setProgress(entries[j], goal);
                sum = 0;
            }
        }
    }
}
