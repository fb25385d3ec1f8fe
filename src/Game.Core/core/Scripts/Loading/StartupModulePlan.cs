using Engine.Logging;

namespace Common;

/// <summary>The modules by name and the completed phase list of a sequencer: one catch-all phase takes every module no phase names.</summary>
internal static class StartupModulePlan
{
    public static Dictionary<string, InitializationModule> BuildDictionary(IEnumerable<InitializationModule?> modules)
    {
        var dictionary = new Dictionary<string, InitializationModule>(StringComparer.Ordinal);
        foreach (var module in modules)
            if (module is not null)
                dictionary.TryAdd(module.Name, module);
        return dictionary;
    }

    public static void CompletePhases(List<InitializationSequencer.LoadingPhase> phases, IReadOnlyDictionary<string, InitializationModule> modules)
    {
        if (phases.Count == 0)
            phases.Add(new InitializationSequencer.LoadingPhase { AllOtherModules = true });
        var named = phases.SelectMany(static phase => phase.Modules).Where(name => !string.IsNullOrEmpty(name) && modules.ContainsKey(name)).ToHashSet();
        InitializationSequencer.LoadingPhase? catchAll = null;
        foreach (var phase in phases.Where(static phase => phase.AllOtherModules))
        {
            if (catchAll is null)
                catchAll = phase;
            else
                Log.Error("[Initialization] There should be only a single LoadingPhase with AllOtherModules");
        }
        catchAll?.Modules.AddRange(modules.Keys.Where(name => !named.Contains(name)));
    }
}
