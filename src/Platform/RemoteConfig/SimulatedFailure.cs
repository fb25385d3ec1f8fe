namespace Platform.RemoteConfig;

/// <summary>A failure the stand-in produces on purpose, so the fall-back paths run without a broken network.</summary>
public enum SimulatedFailure
{
    None,
    Fail,
    TimeOut,
}
