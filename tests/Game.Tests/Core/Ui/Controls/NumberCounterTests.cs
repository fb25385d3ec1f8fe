/*
 * Checks the texts that AnimatedNumberCounter.CountText writes to a label on its way from one
 * number to another. The test advances the returned enumerator by hand and reads the label after
 * each MoveNext, so no host frames or timing are involved.
 */
using Common;
using Engine.Hosting;

namespace Game.Tests.Core.Ui.Controls;

public sealed class NumberCounterTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public NumberCounterTests() => _host.Runtime.MakeCurrent();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The rows fit a step of the difference divided by 15 and rounded up: 100 / 15 gives 7, so 14
    /// steps reach 98 and the last is cut short to land on 100. A difference of 5 still moves by 1,
    /// and equal numbers give no step.
    /// </summary>
    public static TheoryData<int, int, string, string, string[]> Counts() => new()
    {
        { 0, 100, "", "{0}", ["7", "14", "21", "28", "35", "42", "49", "56", "63", "70", "77", "84", "91", "98", "100"] },
        { 100, 0, "", "{0}", ["93", "86", "79", "72", "65", "58", "51", "44", "37", "30", "23", "16", "9", "2", "0"] },
        { 0, 5, "", "+{0} coins", ["+1 coins", "+2 coins", "+3 coins", "+4 coins", "+5 coins"] },
        { 1000, 4000, "N0", "{0}", ["1,200", "1,400", "1,600", "1,800", "2,000", "2,200", "2,400", "2,600", "2,800", "3,000", "3,200", "3,400", "3,600", "3,800", "4,000"] },
        { 10, 10, "", "{0}", [] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_count_steps_evenly_and_lands_on_the_new_value(int from, int to, string format, string result, string[] expected)
    {
        var canvas = UiParts.Canvas(_host.Runtime, "Canvas", 0);
        var label = UiParts.Label(UiParts.Rect("Label", canvas, 0, 0, 200, 40), "unchanged", 20);
        var counter = canvas.GameObject.AddComponent<AnimatedNumberCounter>(c => c.NumberFormat = format);
        var shown = new List<string>();

        var count = counter.CountText(label, from, to, result);
        while (count.MoveNext())
            shown.Add(label.Text);

        Assert.Equal(expected, shown);
        // With equal numbers the label is not even written, so it keeps its first text.
        Assert.Equal(expected.Length == 0 ? "unchanged" : expected[^1], label.Text);
    }
}
