/*
 * Keeps one borrowed portrait proxy in step with the saved PROFILE look. The first Update borrows
 * the proxy, fits it to this rectangle, sets the current look and then listens for saves;
 * OnDestroy undoes this in reverse.
 */
namespace Fashion;

/// <summary>The player's own portrait: the saved avatar in the PROFILE look, baked again whenever that look changes.</summary>
public sealed class ProfileIconUiHandler : Component
{
    private bool _started;

    public BakedProfileIconProxy? MyProfileIcon { get; private set; }

    /// <summary>Adds the portrait to a UI rectangle at the given place and size.</summary>
    public static ProfileIconUiHandler Add(Component parent, float x, float y, float size) =>
        UiParts.Rect("ProfileIcon", parent, x, y, size, size).GameObject.AddComponent<ProfileIconUiHandler>();

    /// <summary>
    /// The piece set passed in is not used: the outfit is read from the save, which is why the
    /// first Update can pass null. Saves in other contexts are ignored.
    /// </summary>
    public void UpdateOutfitViewToMatchProfile(string context, FashionPieceSetData? pieceSet)
    {
        if (context != nameof(FashionOutfitSaveContext.PROFILE) || MyProfileIcon is not { } proxy || FashionSaveData.Instance is not { } save)
            return;
        proxy.SetSelectedOutfit(save.GetFashionOutfitData(context, FashionAvatarStatus.InZazo), dataWasChanged: true);
    }

    protected override void Update()
    {
        if (_started)
            return;
        _started = true;
        // Null without a live bakery; later updates then do nothing, as the setup runs only once.
        MyProfileIcon = ProfileIconBakery.GetProfileIconInstance();
        if (MyProfileIcon is not null)
            ProfileIconProxyFitting.Fit(MyProfileIcon, this);
        // The listener is added only afterwards, so the look already saved has to be set here.
        UpdateOutfitViewToMatchProfile(nameof(FashionOutfitSaveContext.PROFILE), null);
        FashionSaveData.Instance?.AddPieceSetUpdatedListener(UpdateOutfitViewToMatchProfile);
    }

    protected override void OnDestroy()
    {
        // Stops listening before the proxy goes back, so no save can set an outfit on a returned
        // proxy.
        FashionSaveData.Instance?.RemovePieceSetUpdatedListener(UpdateOutfitViewToMatchProfile);
        ProfileIconBakery.ReturnProfileIconInstance(MyProfileIcon);
        MyProfileIcon = null;
    }
}
