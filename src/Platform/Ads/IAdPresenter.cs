namespace Platform.Ads;

/// <summary>The screen that plays an ad and answers how it ended.</summary>
public interface IAdPresenter
{
    Task<AdResult> PresentAsync(AdRequest request);
}
