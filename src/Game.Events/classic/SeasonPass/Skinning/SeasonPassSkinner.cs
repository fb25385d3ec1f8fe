namespace Common;

/// <summary>A component that themes its object after the season pass in effect: it follows the first pass the event manager lists
/// (running first, then the expired and queued ones it asks for) until that pass is past its end, and applies its skin once per
/// pass it takes up.</summary>
public abstract class SeasonPassSkinner : Component
{
    private SeasonPassEventOrganizer? _currentSeasonPassOrganizer;
    private bool _applySkin;

    public SeasonPassEventOrganizer? CurrentSeasonPassOrganizer => _currentSeasonPassOrganizer;

    protected abstract bool CheckExpired { get; }
    protected abstract bool CheckQueued { get; }

    /// <summary>Whether the pass is looked for again every frame, not only when the component starts.</summary>
    protected virtual bool EveryFrame => true;

    protected abstract void ApplySkin(SeasonPassEventOrganizer pass);

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (EveryFrame)
            Refresh();
    }

    private void Refresh()
    {
        GetCurrentSeasonPassOrganizer();
        if (!_applySkin || _currentSeasonPassOrganizer is not { } pass)
            return;
        _applySkin = false;
        ApplySkin(pass);
    }

    private void GetCurrentSeasonPassOrganizer()
    {
        if (_currentSeasonPassOrganizer is { IsPastEndTime: false } || EventManager.Instance is not { } events)
            return;
        if (events.GetSeasonPassOrganizers(CheckExpired, CheckQueued).FirstOrDefault() is not { } first)
            return;
        _currentSeasonPassOrganizer = first;
        _applySkin = true;
    }
}
