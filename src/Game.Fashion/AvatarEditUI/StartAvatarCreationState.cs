namespace Fashion;

/// <summary>The host's pages: Next shows the next page; after the last one the body size comes.</summary>
public sealed class StartAvatarCreationState : AvatarCreationState
{
    private int _index;

    public GameObject? StartAvatarCreationScreen { get; set; }

    /// <summary>The stylist who speaks the pages.</summary>
    public GameObject? Host { get; set; }
    public List<GameObject> TextDialogues { get; } = [];

    public override void OnEnter()
    {
        StartAvatarCreationScreen?.SetActive(true);
        Host?.SetActive(true);
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.avatarStart, false);
        var manager = Manager;
        manager.Apply(new(AvatarCreationManager.BGAnimState.BODY_CREATION, AvatarEditType.BODY, Silhouette: false, Outfit: false, Screen: true, Close: false, Next: true, Randomize: null));
        LockAllButSize(manager, sliderInteractable: false);
        SetBodyCardsInteractable(manager, false);
        _index = 0;
        ShowPage(_index);
    }

    public override void OnExit()
    {
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.avatarStart, true);
        StartAvatarCreationScreen?.SetActive(false);
        Host?.SetActive(false);
        SetBodyCardsInteractable(Manager, true);
    }

    public override void AdvanceState()
    {
        _index++;
        if (_index >= TextDialogues.Count)
            Switch<BodySelectAvatarCreationState>();
        ShowPage(_index);
    }

    private void ShowPage(int index)
    {
        for (var i = 0; i < TextDialogues.Count; i++)
            TextDialogues[i].SetActive(i == index);
        if (index < TextDialogues.Count && Manager.SpeechBubbleSfx.Length > 0)
            SoundManager.SoundManager.TryPlay(Manager.SpeechBubbleSfx);
    }

    /// <summary>The body cards show under the host's pages but take no tap until the host is done.</summary>
    private static void SetBodyCardsInteractable(AvatarCreationManager manager, bool interactable)
    {
        if (manager.GetMenu(AvatarEditType.BODY) is { } menu)
            menu.GameObject.GetOrAddComponent<Engine.UI.CanvasGroup>().Interactable = interactable;
    }

    /// <summary>Only the size tab can be opened; the skin-tone slider waits for its step.</summary>
    internal static void LockAllButSize(AvatarCreationManager manager, bool sliderInteractable)
    {
        var menu = manager.GetMenu(AvatarEditType.BODY);
        menu?.TabGroup?.LockAllTabs();
        menu?.TabGroup?.UnlockTab(FashionAvatarAttribute.Size);
        (menu?.GetPage(FashionAvatarAttribute.Size) as AvatarEditMenuPageWithSlider)?.ToggleSlider(sliderInteractable);
    }
}
