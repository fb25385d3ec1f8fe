/*
 * Lays out one voting card and returns its display component with every part assigned. The card
 * has two states: the outfit with its vote, favourite and shop buttons, and a results layer that
 * lies over them and starts hidden. The layer holds both ribbons and the tick, so the display has
 * to choose among them when it shows a result. All positions are relative to the card, which lets
 * the caller place two cards by giving only x.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds one contestant of the voting dialog: the outfit picture, the vote, favourite and shop buttons, and the result (name, share,
/// a winning or losing ribbon, a tick when the player picked the winner).</summary>
public static class VotingContestantDisplayTemplate
{
    public static ZelpAndZadoVotingContestantDisplay Create(RectTransform parent, float x)
    {
        var card = UiParts.Rect("Contestant", parent, x, -30, 250, 560);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        var picture = ContestUiParts.Picture(card, "Outfit", 0, 30, 228, 380);
        // An invisible marker at the centre of the outfit picture, used only as the starting
        // position for the flying vote item.
        var spawn = UiParts.Rect("FlyFrom", card, 0, 30, 10, 10);
        var vote = UiParts.Button(card, "VoteButton", "Vote", 0, -226, 200, "art/ui/button_green");
        var favorite = UiParts.Button(card, "FavoriteButton", "", -58, -162, 96, "art/ui/button_pink");
        // The button is resized to 96 by 48 after it is built. With centres at -58 and 58, the
        // favourite and shop buttons span -106 to -10 and 10 to 106, which leaves a gap of 20
        // inside the 250 wide card.
        favorite.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(96, 48);
        UiParts.Icon(favorite.GetComponent<RectTransform>()!, "art/icons/life", 0, 2, 34).RaycastTarget = false;
        var favoriteMark = UiParts.Icon(favorite.GetComponent<RectTransform>()!, "art/icons/check", 34, 14, 26).GameObject;
        favoriteMark.SetActive(false);
        var shop = UiParts.Button(card, "ShopButton", "Shop", 58, -162, 96, "art/ui/button_blue");
        shop.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(96, 48);
        var shopBadge = ContestUiParts.CountBadge(shop.GetComponent<RectTransform>()!, 44, 20);
        // Created last on the card, so it draws over the outfit and the buttons.
        var results = UiParts.Stretched("Results", card);
        var name = ContestUiParts.Text(results, "Name", 0, 244, 230, 36, "", 22);
        var winning = Ribbon(results, "Winning", "art/ui/button_gold", "Winner!");
        var losing = Ribbon(results, "Losing", "art/ui/button_grey", "");
        // The tick is not switched off by itself; only the hidden results layer conceals it. The
        // display gets it in a separate list, for the case where the player picked the winner.
        var tick = UiParts.Icon(results, "art/icons/check", 92, 200, 48).GameObject;
        results.GameObject.SetActive(false);
        return card.GameObject.AddComponent<ZelpAndZadoVotingContestantDisplay>(d =>
        {
            d.OutfitRenderer = picture;
            d.VoteButton = vote;
            d.FavoriteButton = favorite;
            d.FavoriteMark = favoriteMark;
            d.ShopButton = shop;
            d.ShopNotifier = shopBadge;
            d.PopularVoteItemSpawnPosition = spawn;
            d.ResultsPanel = results.GameObject;
            d.UsernameText = name;
            d.WinningResultConfigs = winning;
            d.LosingResultConfigs = losing;
            d.VoteForWinnerOnlyVisuals = [tick];
        });
    }

    private static ResultsConfig Ribbon(RectTransform results, string name, string art, string tagline)
    {
        // Both ribbons take the same place, over the vote button at -226, and both are left active
        // inside the hidden layer, so only one should be on when the layer is shown.
        var ribbon = UiParts.Rect(name, results, 0, -226, 220, 84);
        UiParts.Art(ribbon, art).RaycastTarget = false;
        // The percentage moves up to 12 when there is a tagline below it and sits nearly centred
        // at 4 when there is none: "Winner!" gives 12, an empty tagline gives 4.
        var percent = ContestUiParts.Text(ribbon, "Percent", 0, tagline.Length > 0 ? 12 : 4, 200, 44, "", 36, colour: Color.White);
        // Created even for an empty tagline, so TaglineText always refers to an element and can be
        // filled later.
        var line = ContestUiParts.Text(ribbon, "Tagline", 0, -24, 200, 24, tagline, 18, colour: Color.White);
        return new ResultsConfig { ParentObject = ribbon.GameObject, PercentageText = percent, TaglineText = line };
    }
}
