using Common;

namespace Game.Tests.Core.Ui.Support;

/// <summary>A progression store in memory whose last level counts as won when <see cref="Won"/> is set.</summary>
public sealed class WinningProgression : PropertyBasedProgressionHandler
{
    public bool Won { get; set; }

    protected override void SetupSaveData() => UseStore(CreateProgressionFileStore());

    public override bool WasGameWon() => Won;

    public override bool IsBonusWinStreakLocked(bool decrementLevelCheck) => true;
}
