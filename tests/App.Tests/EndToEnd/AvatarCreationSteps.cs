using App.Hosting;
using App.Tests.Support;
using Engine.Input;
using Engine.UI;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>Walks a headless game through the avatar creation with real taps on its buttons, tabs, toggles and slider.</summary>
public static class AvatarCreationSteps
{
    public static AvatarCreationManager Creation => AvatarCreationManager.Existing!;

    public static T WaitFor<T>(HeadlessGame game) where T : AvatarCreationState
    {
        game.StepUntil(() => AvatarCreationManager.Existing?.StateMachine?.CurrentState is T, "avatar creation reaches " + typeof(T).Name);
        game.Step(2);
        return (T)Creation.StateMachine!.CurrentState!;
    }

    /// <summary>Next through the host's pages, up to the body size.</summary>
    public static void PassTheHost(HeadlessGame game)
    {
        WaitFor<StartAvatarCreationState>(game);
        while (Creation.StateMachine!.CurrentState is StartAvatarCreationState)
            game.Tap(Creation.NextButton!);
    }

    public static void OpenTab(HeadlessGame game, AvatarEditType menu, FashionAvatarAttribute attribute) => game.Tap(Creation.GetMenu(menu)!.TabGroup!.Find(attribute)!);

    public static void Choose(HeadlessGame game, AvatarEditType menu, FashionAvatarAttribute attribute, int index)
    {
        game.Tap(Creation.GetMenu(menu)!.GetToggles(attribute)[index]);
        game.Step(3);
    }

    /// <summary>Presses the skin-tone bar on one of its four tones and lets go there.</summary>
    public static void SlideSkinTone(HeadlessGame game, int tone)
    {
        var slider = AvatarCreationBot.SkinToneSlider(Creation)!;
        var from = PointerScript.Centre(slider.Transform.Find("Tone0")!.GameObject.GetComponent<RectTransform>()!);
        var to = PointerScript.Centre(slider.Transform.Find("Tone" + tone)!.GameObject.GetComponent<RectTransform>()!);
        game.Swipe(from, to);
        game.Step(3);
    }

    /// <summary>From the name page: opens the name dialog and answers it.</summary>
    public static QVDChangeNameDialogController OpenNameDialog(HeadlessGame game)
    {
        var screen = WaitFor<SetNameAvatarCreationState>(game).SetNameScreen!;
        game.Tap(screen.TransitionScreen!.GetComponent<Button>()!);
        game.StepUntil(() => screen.OpenDialog is { IsReadyForInput: true }, "the name dialog opens");
        return screen.OpenDialog!;
    }

    /// <summary>Clears the name field and types a name into it.</summary>
    public static void TypeName(HeadlessGame game, QVDChangeNameDialogController names, string name)
    {
        game.Tap(names.InputField!);
        while (names.InputField!.Text.Length > 0)
        {
            game.Input.PressKey(Key.Backspace);
            game.PlayInput();
            game.Step();
        }
        game.Input.Type(name);
        game.PlayInput();
        game.Step(2);
    }

    /// <summary>The whole creation (a large body, the deepest skin tone, long hair, the proposed name), up to the first level.</summary>
    public static void WalkToTheFirstLevel(HeadlessGame game)
    {
        PassTheHost(game);
        Choose(game, AvatarEditType.BODY, FashionAvatarAttribute.Size, (int)FashionAvatarSize.L);
        WaitFor<SkinToneSelectAvatarCreationState>(game);
        SlideSkinTone(game, 3);
        WaitFor<BodyFreeSelectAvatarCreationState>(game);
        game.Tap(Creation.NextButton!);
        WaitFor<FaceSelectAvatarCreationState>(game);
        Choose(game, AvatarEditType.HEAD, FashionAvatarAttribute.Hair, (int)FashionAvatarHair.Long);
        game.Tap(Creation.NextButton!);
        WaitFor<ConfirmAvatarCreationState>(game);
        game.Tap(Creation.ConfirmSelectionScreen!.SaveButton!);
        var names = OpenNameDialog(game);
        game.Tap(names.ConfirmButton!);
        game.StepUntil(() => LoadingManager.Instance is { IsGameModeSceneActive: true, IsLoading: false }, "the first level opens after the avatar creation");
    }
}
