namespace Common.TutorialKit;

/// <summary>The HOOK tutorials a screen may start, by the level they are due at or by name; a tutorial this hook does not list
/// is never started through it.</summary>
public sealed class TutorialHook : Engine.Core.Component
{
    public List<TutorialLevelNameInfo> TutorialInfos { get; } = [];

    /// <summary>Starts the HOOK tutorial due at the level when this hook lists it under that level; false when nothing starts.</summary>
    public bool StartTutorial(int level, Action? beginEvent, Action? endEvent, Action? onFlagCompleteEvent, bool useManagerForMouseOverChecks,
        TutorialDynamicConfig? dynamicConfig = null)
    {
        if (TutorialManager.Instance is not { } manager || manager.GetRunnableTutorialNameByLevel(level, TutorialStartType.HOOK) is not { } name)
            return false;
        return TutorialInfos.Any(i => i.RunLevel == level && i.Name == name)
            && Start(manager, name, beginEvent, endEvent, onFlagCompleteEvent, useManagerForMouseOverChecks, dynamicConfig);
    }

    /// <summary>Starts the named HOOK tutorial when it may still run and this hook lists it; false when nothing starts.</summary>
    public bool StartTutorial(string name, Action? beginEvent, Action? endEvent, Action? onFlagCompleteEvent, bool useManagerForMouseOverChecks,
        TutorialDynamicConfig? dynamicConfig = null)
    {
        if (string.IsNullOrEmpty(name) || TutorialManager.Instance is not { } manager || !manager.HasRunnableTutorialWithName(name, TutorialStartType.HOOK))
            return false;
        return TutorialInfos.Any(i => i.Name == name)
            && Start(manager, name, beginEvent, endEvent, onFlagCompleteEvent, useManagerForMouseOverChecks, dynamicConfig);
    }

    public bool StartFirstTutorial(Action? beginEvent, Action? endEvent, Action? onFlagCompleteEvent, bool useManagerForMouseOverChecks) =>
        TutorialInfos.Count > 0 && StartTutorial(TutorialInfos[0].RunLevel, beginEvent, endEvent, onFlagCompleteEvent, useManagerForMouseOverChecks);

    public bool IsFirstTutorialRunnable() =>
        TutorialInfos.Count > 0 && TutorialManager.Instance?.GetRunnableTutorialNameByLevel(TutorialInfos[0].RunLevel, TutorialStartType.HOOK) is not null;

    private static bool Start(TutorialManager manager, string name, Action? beginEvent, Action? endEvent, Action? onFlagCompleteEvent,
        bool useManagerForMouseOverChecks, TutorialDynamicConfig? dynamicConfig)
    {
        if (beginEvent is not null)
            manager.TutorialBeginAddListener(beginEvent);
        if (endEvent is not null)
            manager.TutorialEndAddListener(endEvent);
        if (onFlagCompleteEvent is not null)
            manager.OnFlaggedCompleteAddListener(onFlagCompleteEvent);
        if (dynamicConfig is not null)
            manager.SetDynamicConfig(dynamicConfig);
        return manager.Load(name, useManagerForMouseOverChecks);
    }
}
