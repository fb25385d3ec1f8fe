/*
 * Builds one contestant card for the voting dialog. Create lays out the picture and buttons,
 * gathers the outcome parts under a single Results object that starts hidden, and hands everything
 * to the display component. Ribbon makes the winning and losing variants, which differ only in art
 * and tagline.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds one contestant of the voting dialog: the outfit picture, the vote button, and the result (name, share,
/// a winning or losing ribbon, a tick when the player picked the winner).</summary>
public static class VotingContestantDisplayTemplate
{
    public static ZelpAndZadoVotingContestantDisplay Create(RectTransform parent, float x)
    {
        var card = UiParts.Rect("Contestant", parent, x, -30, 250, 560);
        // The panel is decoration, so it must not take taps.
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        var picture = ContestUiParts.Picture(card, "Outfit", 0, 30, 228, 380);
        var spawn = UiParts.Rect("FlyFrom", card, 0, 30, 10, 10);
        var vote = UiParts.Button(card, "VoteButton", "Vote", 0, -226, 200, "art/ui/button_green");
        var profile = UiParts.Button(card, "ShopButton", "Profile", 0, -162, 130, "art/ui/button_blue");
        // Sets the Profile button's size to 130 by 44, smaller than the Vote button beneath it.
        profile.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(130, 44);
        var results = UiParts.Stretched("Results", card);
        var name = ContestUiParts.Text(results, "Name", 0, 244, 230, 36, "", 22);
        var winning = Ribbon(results, "Winning", "art/ui/button_gold", "Winner!");
        // The empty tagline makes this ribbon show just the percentage.
        var losing = Ribbon(results, "Losing", "art/ui/button_grey", "");
        var tick = UiParts.Icon(results, "art/icons/check", 92, 200, 48).GameObject;
        // Name, ribbons and tick are all children of Results, so this one switch hides them until
        // there is an outcome to show.
        results.GameObject.SetActive(false);
        return card.GameObject.AddComponent<ZelpAndZadoVotingContestantDisplay>(d =>
        {
            d.OutfitRenderer = picture;
            d.VoteButton = vote;
            d.ShopButton = profile;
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
        // Both ribbons take the same place, centred where the Vote button is, so only one should
        // be active at a time; ParentObject is the handle for switching each.
        var ribbon = UiParts.Rect(name, results, 0, -226, 220, 84);
        UiParts.Art(ribbon, art).RaycastTarget = false;
        // With a tagline the percentage moves up to y 12 to make room for the line at -24; without
        // one it sits at 4, nearer the middle.
        var percent = ContestUiParts.Text(ribbon, "Percent", 0, tagline.Length > 0 ? 12 : 4, 200, 44, "", 36, colour: Color.White);
        var line = ContestUiParts.Text(ribbon, "Tagline", 0, -24, 200, 24, tagline, 18, colour: Color.White);
        return new ResultsConfig { ParentObject = ribbon.GameObject, PercentageText = percent, TaglineText = line };
    }
}
