using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Fashion;
using Game.App;
using static App.Tests.DressUp.DressingRoom;

namespace App.Tests.DressUp;

/// <summary>The profile's edit buttons, tapped in the running game: each opens the dressing room on its tab, over the profile.</summary>
public sealed class ProfileEditButtonsTests
{
    public static TheoryData<string, DressUpType> Buttons => new()
    {
        { "DressUpButton", DressUpType.CLOTHING },
        { "BackgroundButton", DressUpType.BACKGROUND },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public async Task An_edit_button_of_the_profile_opens_the_dressing_room_on_its_tab_and_closing_it_returns_to_the_profile(string button, DressUpType tab)
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.Tap(menu.ProfileButton!.Button!);
        game.StepUntil(() => game.Find<QVDProfileDialogController>() is { IsReadyForInput: true }, "the profile opens");
        var profile = game.Find<QVDProfileDialogController>()!;
        var edit = profile.GameObject.GetComponentsInChildren<Button>(true).Single(b => b.GameObject.Name == button);
        Assert.Equal(Common.LockableButton.State.UNLOCKED, edit.GetComponent<Common.LockableButton>()!.CurrentState);

        game.Tap(edit);
        var room = WaitOpen(game);
        Assert.Equal(tab, room.SelectedType);
        game.Tap(room.CloseButton!);
        WaitClosed(game);
        Assert.True(profile.IsDialogShowing, "the profile under the room closed");
    }
}
