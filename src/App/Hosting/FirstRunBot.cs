using Engine.Logging;

namespace App.Hosting;

/// <summary>Answers the first-run screens as a player does: allows the permission prompt, accepts each consent popup and walks
/// the avatar creation. True while one of them is up, so that nothing else is tapped under it.</summary>
public static class FirstRunBot
{
    public static bool AnswerFirstRunScreens(PointerScript input)
    {
        var runtime = Runtime.Current;
        if (runtime.Scenes.SurvivorScene.RootObjects.Select(static o => o.GetComponent<PermissionSheet>()).FirstOrDefault(static s => s is { IsShowing: true }) is { AllowButton: { } allow })
        {
            Log.Info("[Bot] allowing the permission");
            input.Tap(PointerScript.Centre(allow));
            return true;
        }
        var consent = runtime.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects).Select(static o => o.GetComponent<ConsentPopup>())
            .FirstOrDefault(static p => p is { IsShowing: true });
        if (consent is not { AgreeButton: { } agree })
            return AvatarCreationBot.TryStep(input);
        Log.Info($"[Bot] accepting {consent.GameObject.Name}");
        input.Tap(PointerScript.Centre(agree));
        return true;
    }
}
