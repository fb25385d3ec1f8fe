using Engine.Logging;

namespace SoundManager;

/// <summary>The three sound switches: integers 1 (on) or 0 (off) in the progression store, or in the stored preferences
/// while no progression store exists. A missing key reads as on.</summary>
internal sealed class SoundSwitchStore(Runtime runtime)
{
    public bool Read(string key)
    {
        if (ProgressionHandler.Existing is { } progression)
            return !progression.ContainsKey(key) || progression.GetInt(key, 1) == 1;
        return runtime.Preferences.GetInt(key, 1) == 1;
    }

    public void Write(string key, bool isOn)
    {
        if (ProgressionHandler.Existing is { } progression)
            progression.SetInt(key, isOn ? 1 : 0);
        else
            runtime.Preferences.SetInt(key, isOn ? 1 : 0);
    }

    public void SaveNow()
    {
        if (ProgressionHandler.Existing is { } progression)
        {
            progression.SaveImmediately();
            return;
        }
        try
        {
            runtime.Preferences.Save();
        }
        catch (IOException exception)
        {
            Log.Error($"[SoundManager] Sound switches could not be saved: {exception.Message}", exception);
        }
    }
}
