namespace Common.TutorialKit;

/// <summary>What the framework asks of the tutorial manager, registered in the runtime's singletons while it exists.</summary>
public interface ITutorialRunner
{
    bool IsTutorialRunning();

    void Load(string tutorialName, bool useManagerForMouseOverChecks);
}
