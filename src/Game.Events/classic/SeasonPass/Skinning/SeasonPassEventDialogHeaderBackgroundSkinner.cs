using Engine.Assets;
using Engine.UI;

namespace Common;

/// <summary>Gives the season pass dialog's header the background the sprite dictionary holds for the pass (running or expired),
/// once, when the dialog starts.</summary>
public sealed class SeasonPassEventDialogHeaderBackgroundSkinner : SeasonPassSkinner
{
    public Image? HeaderBackgroundImage { get; set; }

    protected override bool CheckExpired => true;
    protected override bool CheckQueued => false;

    protected override bool EveryFrame => false;

    protected override void ApplySkin(SeasonPassEventOrganizer pass)
    {
        if (HeaderBackgroundImage is not null && EventManager.Instance?.SeasonPassSkinnablesDictionary is { } sprites
            && sprites.GetHeaderBackgroundSprite(pass.EventID) is { Length: > 0 } address)
            HeaderBackgroundImage.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
    }
}
