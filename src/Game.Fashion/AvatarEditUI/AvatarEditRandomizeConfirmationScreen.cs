/*
 * Shows and hides itself by switching its own game object; Confirm starts a task that is not
 * awaited, which closes the screen, draws the avatar, and only then tells the outfit and creation
 * managers.
 */
using Engine.Threading;

namespace Fashion;

/// <summary>Asks before the whole avatar is drawn at random; yes randomises it and goes to the confirmation.</summary>
public sealed class AvatarEditRandomizeConfirmationScreen : Component
{
    public Engine.UI.Button? YesButton { get; set; }
    public Engine.UI.Button? NoButton { get; set; }

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public void Confirm() => RandomizeThenConfirm().Forget("[AvatarCreation] randomise");

    public static void RandomizeAvatar(ref FashionAvatarData avatar) => avatar.Randomize(AvatarEditType.NONE);

    private async Task RandomizeThenConfirm()
    {
        Close();
        // Awaited so that both managers are called after the change; without a MAIN view the draw
        // is skipped and they are still called.
        if (FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN) is { } view)
            await view.ApplyAvatarChange(RandomizeAvatar);
        FashionOutfitViewManager.Existing?.ApplyChange(FashionOutfitViewContext.MAIN);
        AvatarCreationManager.Existing?.Randomize();
    }
}
