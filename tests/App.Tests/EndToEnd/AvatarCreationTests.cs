/*
 * Plays a new player's avatar creation in a headless game with real input, from the host's pages
 * to the first level. The taps come from AvatarCreationSteps, whose WaitFor steps the game until a
 * given state is current and returns it, so the chain of WaitFor calls in a test also checks the
 * order of the steps. Creation looks the manager up on each access and therefore follows a
 * restart, while states and menus held in locals belong to the session they were read in. Choices
 * live in the MAIN outfit view until the creation is confirmed; the save data holds the default
 * avatar until then.
 */
using App.Hosting;
using App.Tests.Support;
using Common.TutorialKit;
using Fashion;
using static App.Tests.EndToEnd.AvatarCreationSteps;

namespace App.Tests.EndToEnd;

/// <summary>A new player's avatar creation through the App's composition, its real input and its embedded game server: the steps
/// in their order, the saved avatar and name, the first level after it, and what a restart in the middle keeps.</summary>
public sealed class AvatarCreationTests() : DataFolderTest("cc-avatar")
{
    /// <summary>
    /// Index into the eye colour palette, used to pick the toggle, to look up the colour on the
    /// irises and to check the saved colour.
    /// </summary>
    private const int BlueEyes = 5;

    [Fact]
    public async Task A_new_player_creates_the_avatar_then_plays_the_first_level_and_the_menu_shows_that_avatar_after_a_restart()
    {
        await using var game = await HeadlessGame.StartAsync(data, avatarCreated: false);
        Assert.True(WaitFor<StartAvatarCreationState>(game).Host!.ActiveSelf, "the host's pages show no stylist");
        PassTheHost(game);

        var bodyStep = WaitFor<BodySelectAvatarCreationState>(game);
        Assert.True(bodyStep.Host!.ActiveSelf, "the stage stands empty while the body is chosen");
        Assert.False(Creation.NextButton!.Interactable, "Next skips the body size");
        var torsoTab = Creation.GetMenu(AvatarEditType.BODY)!.TabGroup!.Find(FashionAvatarAttribute.Torso)!;
        // The other tabs are locked until a size is chosen. The tap must neither open the torso
        // page nor fall through and select a size card.
        game.Tap(torsoTab);
        Assert.False(torsoTab.PageObject!.ActiveSelf, "a locked tab opened before the body size was chosen");
        Assert.DoesNotContain(SizeToggles(), static t => t.IsSelected);
        // Choosing a size moves on to the skin tone by itself, which is why no tap on Next follows
        // and Next could be disabled above.
        Choose(game, AvatarEditType.BODY, FashionAvatarAttribute.Size, (int)FashionAvatarSize.L);

        WaitFor<SkinToneSelectAvatarCreationState>(game);
        Assert.True(Creation.SilhouetteImage!.GameObject.ActiveSelf, "the chosen size's silhouette shows while the skin tone is chosen");
        Assert.False(bodyStep.Host.ActiveSelf, "the stylist stays over the silhouette");
        // Until a skin tone is chosen the silhouette stands in the avatar's place; letting go of
        // the slider swaps them and leads to the free body step.
        Assert.False(Creation.OutfitRenderer!.ActiveSelf);
        SlideSkinTone(game, 3);

        WaitFor<BodyFreeSelectAvatarCreationState>(game);
        Assert.True(Creation.OutfitRenderer.ActiveSelf, "the avatar shows once the skin tone is chosen");
        OpenTab(game, AvatarEditType.BODY, FashionAvatarAttribute.Torso);
        var body = Creation.GetMenu(AvatarEditType.BODY)!;
        // Covers the toggles of both pages, although the hips page has not been opened yet.
        Assert.All(body.GetToggles(FashionAvatarAttribute.Torso).Concat(body.GetToggles(FashionAvatarAttribute.Hips)),
            static t => Assert.True(t.Icon!.GameObject.ActiveSelf && t.Icon.Sprite is not null, t.GameObject.Name + " shows no picture"));
        Choose(game, AvatarEditType.BODY, FashionAvatarAttribute.Torso, (int)FashionAvatarTorso.Boobs);
        OpenTab(game, AvatarEditType.BODY, FashionAvatarAttribute.Hips);
        Choose(game, AvatarEditType.BODY, FashionAvatarAttribute.Hips, (int)FashionAvatarHips.WideHips);
        game.Tap(Creation.NextButton);

        WaitFor<FaceSelectAvatarCreationState>(game);
        // The avatar being edited is read from the outfit view, not from the save, which has not
        // been written at this point.
        var face = FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)!.GetOutfitData().Avatar;
        // Comparing with a one-element array requires the matching toggle to be selected and no
        // other one with it.
        Assert.Equal([(int)face.Hair], Ticked(AvatarEditType.HEAD, FashionAvatarAttribute.Hair));
        Assert.Equal([FashionManager.Instance!.AvatarEditIcons!.HairColorReference.GetIndex(face.HairColor)], Ticked(AvatarEditType.HEAD, FashionAvatarAttribute.HairColor));
        // Close steps back one state, from the face to the free body step, and Next leads forward
        // to the face again.
        game.Tap(Creation.CloseButton!);
        WaitFor<BodyFreeSelectAvatarCreationState>(game);
        game.Tap(Creation.NextButton);
        WaitFor<FaceSelectAvatarCreationState>(game);
        Choose(game, AvatarEditType.HEAD, FashionAvatarAttribute.Hair, (int)FashionAvatarHair.Long);
        Choose(game, AvatarEditType.HEAD, FashionAvatarAttribute.HairColor, 6);
        var head = Creation.GetMenu(AvatarEditType.HEAD)!;
        OpenTab(game, AvatarEditType.HEAD, FashionAvatarAttribute.EyeColor);
        EyeColours.Choose(game, head, BlueEyes);
        // Hair style and hair colour share one split page, so the menu has two tabs for three
        // attributes. Each attribute keeps its own selection: picking colour 6 must leave the Long
        // style selected.
        Assert.IsType<AvatarEditMenuPageSplitAttribute>(head.GetPage(FashionAvatarAttribute.Hair));
        Assert.Equal([FashionAvatarAttribute.Hair, FashionAvatarAttribute.EyeColor], head.TabGroup!.Tabs.Select(static t => t.Attribute));
        Assert.True(head.GetToggles(FashionAvatarAttribute.Hair)[(int)FashionAvatarHair.Long].IsSelected && head.GetToggles(FashionAvatarAttribute.HairColor)[6].IsSelected,
            "a hair colour on the hair page turned the hair style off");
        game.Tap(Creation.NextButton);

        WaitFor<ConfirmAvatarCreationState>(game);
        // Everything chosen so far is still unsaved: the save holds the default avatar although
        // the irises on show already have the chosen colour.
        Assert.Equal(FashionAvatarData.Default, FashionSaveData.Instance!.GetAvatarData());
        Assert.Equal(EyeColours.Palette.GetColor(BlueEyes), EyeColours.Irises().Color);
        game.Tap(Creation.ConfirmSelectionScreen!.SaveButton!);
        var names = OpenNameDialog(game);
        Assert.Equal(EyeColours.Palette.GetColor(BlueEyes), EyeColours.Irises().Color);
        Assert.True(names.ConfirmButton!.Interactable, "the proposed name cannot be sent");
        // Three letters are too few: the status text says so and the confirm button is disabled,
        // while the field keeps what was typed.
        TypeName(game, names, "Ada");
        Assert.Equal("Ada", names.InputField!.Text);
        Assert.Equal(QVDChangeNameDialogController.GAME_TOO_SHORT, names.StatusText!.Text);
        Assert.False(names.ConfirmButton.Interactable, "a refused name can be sent");
        // Leaves the dialog time to close, so that a delayed exit on the refused name would be
        // noticed.
        game.Step(30);
        Assert.True(names.IsDialogShowing, "the dialog left on a refused name");
        TypeName(game, names, "Velvet Rose");
        // Read before the name is confirmed, because confirming leads straight into the first
        // level and entering it costs one life.
        var lives = ProgressionHandler.Existing!.GetNumLives();
        game.Tap(names.ConfirmButton);
        game.StepUntil(() => LoadingManager.Instance is { IsGameModeSceneActive: true, IsLoading: false }, "the first level opens after the avatar creation");
        TheBackgroundBlursInThenClearsWithTheStartTutorial(game);

        var saved = FashionSaveData.Instance!.GetAvatarData();
        Assert.Equal((FashionAvatarSize.L, FashionAvatarTorso.Boobs, FashionAvatarHips.WideHips, FashionAvatarHair.Long), (saved.Size, saved.Torso, saved.Hips, saved.Hair));
        // Tone3 is the far end of the slider; the exact value depends on where the pointer lets
        // go, so only a lower bound is checked.
        Assert.True(saved.SkinTone > 0.75f, "the skin tone slid to the deepest tone is " + saved.SkinTone);
        Assert.Equal(6, FashionManager.Instance!.AvatarEditIcons.HairColorReference.GetIndex(saved.HairColor));
        Assert.Equal(BlueEyes, EyeColours.Palette.GetIndex(saved.EyeColor));
        Assert.Equal(lives - 1, ProgressionHandler.Existing!.GetNumLives());
        Assert.True(AvatarCreationTutorialSaveData.Read(ProgressionHandler.Existing).Complete);
        Assert.Contains(game.ServerAccounts(), static a => a.DisplayName == "Velvet Rose");
        // The record reaches the server some time after the local save, so the storage is polled.
        // The search is on raw text and depends on the space after the colon in the stored JSON.
        game.StepUntil(() => game.ServerStorage().Any(static r => r.Key == "metadata" && r.Value.Contains("\"Complete\": true")), "the finished creation reaches the STATS record");

        // Starts a new session on the same data. The variable saved still holds the avatar from
        // before, for comparison with the one the menu loads.
        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        Assert.Null(game.Find<AvatarCreationManager>());
        // The view exists before it is filled, so its avatar may only be read once it reports that
        // it is initialized.
        game.StepUntil(() => FashionOutfitViewManager.Existing is { IsInitialized: true }, "the menu's avatar is filled from the save");
        var shown = FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)!.GetOutfitData().Avatar;
        Assert.Equal((saved.Size, saved.Torso, saved.Hips, saved.Hair, saved.SkinTone), (shown.Size, shown.Torso, shown.Hips, shown.Hair, shown.SkinTone));
        game.StepUntil(() => game.Find<FashionOutfitDisplayImage>() is { Image.Texture: not null }, "the home page shows the avatar");
    }

    /// <summary>The first level's background blurs in over a second; when the level's start tutorial ends it clears again.</summary>
    private static void TheBackgroundBlursInThenClearsWithTheStartTutorial(HeadlessGame game)
    {
        var blur = BgBlurManager.CurrentBlurManagerInstance!;
        var panel = Assert.IsType<Match3.BlurredBackground>(blur.BlurPanel);
        game.StepUntil(() => blur.CurrentBlurPercent > 0, "the background starts blurring");
        // Caught just after the start of the ramp: above zero shows that the panel follows the
        // blur, and at most 0.5 shows that it did not jump to full strength.
        Assert.InRange(panel.Opacity, 0.001f, 0.5f);
        game.StepUntil(() => blur.CurrentBlurPercent == 1, "the background is fully blurred");
        // The blend speed falls to 0 when the target is reached, so the blur has come to rest and
        // is not just passing 1.
        Assert.Equal((1f, 0f), (panel.Opacity, blur.CurrentBlendSpeed));
        game.StepUntil(() => TutorialManager.Instance?.TutorialRunner is not null, "the level's start tutorial begins");
        // The start of the tutorial must not clear the blur; only its end does.
        Assert.Equal(1f, blur.CurrentBlurPercent);
        LevelPlay.PlayToTheEnd(game);
        // The target is 0 as soon as play is over, but the current value may still be on its way
        // down, so the next line waits for it.
        Assert.Equal(0f, blur.DestinationBlurPercent);
        game.StepUntil(() => blur.CurrentBlurPercent == 0, "the background is sharp again");
        Assert.Equal(0f, panel.Opacity);
    }

    [Fact]
    public async Task A_restart_in_the_middle_begins_again_after_the_intro_with_a_blank_avatar_and_the_tabs_already_opened_kept()
    {
        // The block disposes of the first game before a second one starts on the same data folder.
        await using (var game = await HeadlessGame.StartAsync(data, avatarCreated: false))
        {
            game.StepUntil(() => game.Log.Contains("[AvatarCreation] Playing the intro"), "the intro plays for a new player");
            PassTheHost(game);
            Choose(game, AvatarEditType.BODY, FashionAvatarAttribute.Size, (int)FashionAvatarSize.L);
            WaitFor<SkinToneSelectAvatarCreationState>(game);
            SlideSkinTone(game, 2);
            WaitFor<BodyFreeSelectAvatarCreationState>(game);

            // Randomizing, once confirmed, jumps over the face step to the confirm state.
            game.Tap(Creation.RandomizeButton!);
            game.Tap(Creation.RandomizeConfirmScreen!.YesButton!);
            WaitFor<ConfirmAvatarCreationState>(game);
            // Close goes back to the free body step here and not to the face, since the random
            // avatar was started from the body.
            game.Tap(Creation.CloseButton!);
            WaitFor<BodyFreeSelectAvatarCreationState>(game);
            OpenTab(game, AvatarEditType.BODY, FashionAvatarAttribute.Torso);
            // The name of the reached state is saved, yet the next session begins at the host's
            // pages and not at this state.
            Assert.Equal("BodyFreeSelectAvatarCreationState", AvatarCreationTutorialSaveData.Read(ProgressionHandler.Existing!).CurrentState);
            await game.RestartAsync();
        }

        await using var again = await HeadlessGame.StartAsync(data, avatarCreated: false);
        WaitFor<StartAvatarCreationState>(again);
        // The log belongs to the new session, so the intro line from the first one cannot appear
        // in it.
        Assert.DoesNotContain("[AvatarCreation] Playing the intro", again.Log);
        var tabs = Creation.GetMenu(AvatarEditType.BODY)!.TabGroup!;
        Assert.False(tabs.Find(FashionAvatarAttribute.Torso)!.NotificationObject!.ActiveSelf, "an opened tab shows its dot again");
        Assert.True(tabs.Find(FashionAvatarAttribute.Hips)!.NotificationObject!.ActiveSelf, "an unopened tab lost its dot");
        // Size counts as an opened tab although the test only chose a card on its page. The opened
        // tabs survive the restart while the choices are lost: no size is selected and the saved
        // avatar is the default.
        Assert.Equal([FashionAvatarAttribute.Size, FashionAvatarAttribute.Torso], AvatarCreationTutorialSaveData.Read(ProgressionHandler.Existing!).ClickedTabs);
        Assert.DoesNotContain(SizeToggles(), static t => t.IsSelected);
        Assert.Equal(FashionAvatarData.Default, FashionSaveData.Instance!.GetAvatarData());
        PassTheHost(again);
        WaitFor<BodySelectAvatarCreationState>(again);
    }

    [Fact]
    public async Task Hint_hands_sweep_until_a_choice_then_point_at_an_unopened_tab_after_a_wait_and_at_Next_until_a_choice_is_made()
    {
        await using var game = await HeadlessGame.StartAsync(data, avatarCreated: false);
        PassTheHost(game);
        var body = WaitFor<BodySelectAvatarCreationState>(game);
        Assert.True(body.PanGesture!.IsShowing, "no hand sweeps over the body sizes");
        // A choice ends the hand's sweep and moves on to the skin tone, where a second hand starts
        // over the slider.
        Choose(game, AvatarEditType.BODY, FashionAvatarAttribute.Size, (int)FashionAvatarSize.M);
        var skin = WaitFor<SkinToneSelectAvatarCreationState>(game);
        Assert.False(body.PanGesture.IsShowing, "the sizes' hand stays after a size was chosen");
        Assert.True(skin.PanGesture!.IsShowing, "no hand sweeps over the skin-tone slider");
        SlideSkinTone(game, 1);

        var free = WaitFor<BodyFreeSelectAvatarCreationState>(game);
        Assert.False(skin.PanGesture.IsShowing, "the slider's hand stays after the slider was used");
        // No hint is due on arrival. It has to come from waiting, first for the unopened tab and,
        // once that has been opened, for Next.
        Assert.Equal(AvatarCreationHintCycle.RecommendedAction.NONE, free.RecommendedAction);
        game.StepUntil(() => free.TabGesture!.IsShowing, "a hand points at the unopened hips tab after a wait");
        Assert.False(free.NextGesture!.IsShowing, "Next is hinted together with the tab");
        game.StepUntil(() => !free.TabGesture!.IsShowing, "the tab's hand goes after a while");
        // After the hand has gone the recommendation stays at the tab, because the player has
        // still not opened it.
        Assert.Equal(AvatarCreationHintCycle.RecommendedAction.WAIT_TAB, free.RecommendedAction);
        OpenTab(game, AvatarEditType.BODY, FashionAvatarAttribute.Hips);
        game.StepUntil(() => free.NextGesture!.IsShowing, "once the hips tab was opened a hand points at Next");
        // Making a choice takes the hand away at once, but Next remains the recommended action.
        Choose(game, AvatarEditType.BODY, FashionAvatarAttribute.Hips, 1);
        Assert.False(free.NextGesture.IsShowing, "Next's hand stays after a choice");
        Assert.Equal(AvatarCreationHintCycle.RecommendedAction.WAIT_NEXT, free.RecommendedAction);
        game.Tap(Creation.NextButton!);

        var face = WaitFor<FaceSelectAvatarCreationState>(game);
        Assert.False(free.NextGesture.IsShowing || free.TabGesture!.IsShowing, "the body's hands stay on the face");
        // The face opens on its hair tab and recommends Next from the start, without first
        // pointing at a tab as the body step did.
        Assert.Equal(AvatarCreationHintCycle.RecommendedAction.WAIT_NEXT, face.RecommendedAction);
        game.StepUntil(() => face.NextGesture!.IsShowing, "the face, open on its hair tab, hints at Next");
        Assert.False(face.TabGesture!.IsShowing, "the hair tab the face opens on is hinted");
    }

    [Fact]
    public async Task After_the_sweep_the_body_and_skin_tone_steps_darken_the_screen_around_the_sizes_and_the_slider_and_taps_reach_them_through_it()
    {
        await using var game = await HeadlessGame.StartAsync(data, avatarCreated: false);
        PassTheHost(game);
        var body = WaitFor<BodySelectAvatarCreationState>(game);
        Assert.False(body.DarkOverlay!.ActiveSelf, "the screen darkens while the hand sweeps");
        // The step has two phases: first the hand sweeps over a clear screen, then HIGHLIGHT
        // darkens it and shows the text and a copy of the size cards above the overlay.
        game.StepUntil(() => body.CurrentSubState == BodySelectAvatarCreationState.SubState.HIGHLIGHT, "the sweep over the sizes ends");
        Assert.True(body.DarkOverlay.ActiveSelf && body.InstructionalText!.ActiveSelf && body.AboveOverlayBodyReferenceLine!.IsShowing);
        Assert.False(body.PanGesture!.IsShowing);
        // The copies are found by their name prefix and must lie exactly over the real cards, in
        // the same order, because the cards themselves stay below the overlay.
        var copies = body.AboveOverlayBodyReferenceLine.GameObject.GetComponentsInChildren<Engine.UI.Image>()
            .Where(static i => i.GameObject.Name.StartsWith("Reference_", StringComparison.Ordinal)).Select(HeadlessGame.ScreenPoint);
        Assert.Equal(SizeToggles().Select(HeadlessGame.ScreenPoint), copies);

        // Taps the real card's position while the overlay is up, so this also proves that the
        // overlay lets the tap through.
        Choose(game, AvatarEditType.BODY, FashionAvatarAttribute.Size, (int)FashionAvatarSize.S);
        var skin = WaitFor<SkinToneSelectAvatarCreationState>(game);
        Assert.False(body.DarkOverlay.ActiveSelf || body.AboveOverlayBodyReferenceLine.IsShowing, "the body step's overlay stays");
        Assert.Equal(FashionAvatarSize.S, FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)!.GetOutfitData().Avatar.Size);
        game.StepUntil(() => skin.CurrentSubState == BodySelectAvatarCreationState.SubState.HIGHLIGHT, "the sweep over the slider ends");
        Assert.True(skin.DarkenedOverlay!.ActiveSelf, "the skin-tone step does not darken the screen");
        var slider = AvatarCreationBot.SkinToneSlider(Creation)!;
        var layer = Creation.AboveOverlayParent!.Transform;
        // Unlike the size cards, the slider is not copied: it is moved under the layer above the
        // overlay and has to return to another parent afterwards.
        Assert.Equal(layer, slider.Transform.Parent);

        var from = HeadlessGame.ScreenPoint(slider.Transform.Find("Tone0")!.GameObject.GetComponent<Engine.UI.RectTransform>()!);
        var to = HeadlessGame.ScreenPoint(slider.Transform.Find("Tone3")!.GameObject.GetComponent<Engine.UI.RectTransform>()!);
        // Taken before the slider is touched, to show that moving the avatar to the layer and back
        // does not shift it on the screen.
        var avatarAt = HeadlessGame.ScreenPoint(Creation.OutfitRenderer!.GetComponent<Engine.UI.RectTransform>()!);
        // The swipe is queued and stepped by hand so that the game can be inspected halfway, with
        // the pointer still down. PlayInput below plays the rest and lets go.
        game.Input.Swipe(from, to, 40);
        game.Step(20);
        Assert.Equal(layer, Creation.OutfitRenderer.Transform.Parent);
        Assert.Equal(avatarAt, HeadlessGame.ScreenPoint(Creation.OutfitRenderer.GetComponent<Engine.UI.RectTransform>()!));
        // Holding the slider already swaps the silhouette for the avatar, so the player sees the
        // tone change before letting go.
        Assert.True(Creation.OutfitRenderer.ActiveSelf && !Creation.SilhouetteImage!.GameObject.ActiveSelf, "holding the slider does not show the avatar");
        game.PlayInput();

        WaitFor<BodyFreeSelectAvatarCreationState>(game);
        Assert.False(skin.DarkenedOverlay.ActiveSelf, "the skin-tone step's overlay stays");
        // Both the slider and the avatar must have left the overlay's layer once the step is over,
        // and the avatar must still be in its old place.
        Assert.NotEqual(layer, slider.Transform.Parent);
        Assert.NotEqual(layer, Creation.OutfitRenderer.Transform.Parent);
        Assert.Equal(avatarAt, HeadlessGame.ScreenPoint(Creation.OutfitRenderer.GetComponent<Engine.UI.RectTransform>()!));
        Assert.True(FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)!.GetOutfitData().Avatar.SkinTone > 0.75f, "the slider held through the overlay did not set the skin tone");
    }

    [Fact]
    public async Task The_host_moves_on_with_a_tap_on_her_bubble_and_the_body_cards_under_her_pages_take_no_tap()
    {
        await using var game = await HeadlessGame.StartAsync(data, avatarCreated: false);
        var start = WaitFor<StartAvatarCreationState>(game);

        // The cards already lie under the host's pages. A tap on one must do nothing at all: no
        // selection, no change of state and no turned page.
        game.Tap(SizeToggles()[(int)FashionAvatarSize.L]);
        Assert.DoesNotContain(SizeToggles(), static t => t.IsSelected);
        Assert.Same(start, Creation.StateMachine!.CurrentState);
        Assert.True(start.TextDialogues[0].ActiveSelf, "a body card's tap turned the host's page");

        game.Tap(start.StartAvatarCreationScreen!.GetComponent<Engine.UI.RectTransform>()!);
        Assert.True(start.TextDialogues[1].ActiveSelf, "a tap on the bubble did not turn the host's page");
        // Taps until the state changes, so the test does not depend on how many pages the host
        // has.
        while (Creation.StateMachine.CurrentState is StartAvatarCreationState)
            game.Tap(start.StartAvatarCreationScreen.GetComponent<Engine.UI.RectTransform>()!);
        WaitFor<BodySelectAvatarCreationState>(game);
        Choose(game, AvatarEditType.BODY, FashionAvatarAttribute.Size, (int)FashionAvatarSize.L);
        // The same card that ignored the tap during the host's pages has to accept it now.
        Assert.True(SizeToggles()[(int)FashionAvatarSize.L].IsSelected, "the body cards stay deaf after the host's pages");
    }

    /// <summary>
    /// Positions of the selected toggles. The index is paired with the toggle before filtering, so
    /// it stays the position in the whole list: off, on, off gives [1], and no selection gives an
    /// empty array.
    /// </summary>
    private static int[] Ticked(AvatarEditType menu, FashionAvatarAttribute attribute) =>
        [.. Creation.GetMenu(menu)!.GetToggles(attribute).Select(static (t, i) => (t, i)).Where(static p => p.t.IsSelected).Select(static p => p.i)];

    /// <summary>
    /// Looked up through Creation on each call, so after a restart it returns the toggles of the
    /// new session.
    /// </summary>
    private static IReadOnlyList<AvatarEditToggle> SizeToggles() => Creation.GetMenu(AvatarEditType.BODY)!.GetPage(FashionAvatarAttribute.Size)!.GetToggles();
}
