namespace Fashion;

/// <summary>A portrait of any outfit in a list or dialog: borrows a proxy from the bakery and has it bake the given outfit.</summary>
public sealed class ProfileIconUiCustomLookHandler : Component
{
    private bool _initialized;

    public BakedProfileIconProxy? MyProfileIcon { get; private set; }
    public FashionOutfitData? CurrentPieceSet { get; private set; }

    public void Initialize()
    {
        MyProfileIcon ??= ProfileIconBakery.GetProfileIconInstance();
        if (MyProfileIcon is null)
            return;
        ProfileIconProxyFitting.Fit(MyProfileIcon, this);
        UpdateOutfitViewToMatchProfile(CurrentPieceSet);
    }

    public void Release()
    {
        ProfileIconBakery.ReturnProfileIconInstance(MyProfileIcon);
        MyProfileIcon = null;
    }

    public void UpdateOutfitViewToMatchProfile(FashionOutfitData? pieceSet)
    {
        CurrentPieceSet = pieceSet;
        MyProfileIcon?.SetSelectedOutfit(pieceSet, dataWasChanged: true);
    }

    protected override void Update()
    {
        if (_initialized)
            return;
        _initialized = true;
        Initialize();
    }

    protected override void OnDestroy() => Release();
}
