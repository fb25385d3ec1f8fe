using System.Globalization;

namespace Gacha;

/// <summary>Runs the season what's-inside calculation on the named box and answers with its rows, best chance per kind of prize.</summary>
public sealed class DebugSeasonGachaWhatsInside : DebugRunnable
{
    public string _boxName = Events2.ChestGoButton.DefaultBoxName;
    public CalculateGachaWhatsInsideSeason _calculator = new();

    public override DebugOutcome Run()
    {
        if (AllGachaBoxes.Existing?.GetGachaBox(_boxName) is not { Config: not null } box)
            return DebugOutcome.Refused("No gacha box \"" + _boxName + "\": nothing calculated");
        _calculator.Run(box, false);
        if (_calculator.BestOddsPools.Count == 0)
            return DebugOutcome.Done(_boxName + " can give nothing now");
        return DebugOutcome.Done(_boxName + " odds: " + string.Join(", ", _calculator.BestOddsPools.Select(static p =>
            p.GetDisplayName() + " " + (p.Odds * 100).ToString("0.#", CultureInfo.InvariantCulture) + "%")));
    }
}
