/*
 * Builds the piece's reward and writes its post-maximum duplicate crown amount with a leading
 * plus, so 50 shows as "+50"; without a text element nothing happens.
 */
using System.Globalization;
using Engine.UI;

namespace Fashion;

/// <summary>The crowns each level of the piece pays.</summary>
public sealed class FashionPieceDependentView_CompletionBonus : FashionPieceDependentView
{
    public TextElement? Text { get; set; }

    public override void SetView(FashionPieceIdentifier identifier)
    {
        if (Text is not null)
            Text.Text = "+" + FashionPieceReward.ForPiece(identifier).GetPostMaxDuplicateCrownRewardAmount().ToString(CultureInfo.InvariantCulture);
    }
}
