/*
 * Dresses the mannequins that show what a new challenge offers. Initialize makes a random avatar
 * with a new piece set for each view, applies the challenge's options slot by slot and then starts
 * the views. OutfitViews must be filled first, because outfit i belongs to view i.
 */
namespace Fashion;

/// <summary>Mannequins of a new challenge: outfit i wears the i-th offered piece, fully upgraded, of every slot the
/// challenge has a choice step for.</summary>
public sealed class ChallengeExampleOutfit : Component
{
    public List<FashionOutfitUIView> OutfitViews { get; } = [];

    public void Initialize()
    {
        var outfits = OutfitViews.Select(_ =>
        {
            var avatar = FashionAvatarData.Default;
            avatar.Randomize(AvatarEditType.NONE);
            avatar.Status = FashionAvatarStatus.InZazo;
            return FashionOutfitData.TryCreate(avatar, new FashionPieceSetData());
        }).ToList();
        if (FashionManager.Instance?.GetActiveChallenge() is { } challenge)
        {
            foreach (var slot in FashionPieceSlotExtensions.Enumerate())
            {
                if (challenge.GetChoicesForSlot(slot) is not { } step)
                    continue;
                var i = 0;
                // With two views and three options, the third option is left out; with one option,
                // the second outfit gets no piece for this slot.
                foreach (var option in step.Options.Take(outfits.Count))
                {
                    // An option without a definition keeps its offered level.
                    var max = FashionManager.Instance.GetFashionPieceDefinition(option.Identifier)?.GetLevelMax() ?? option.Level;
                    outfits[i++].PieceSet.ApplyPiece(new FashionPieceData(option.Identifier, max));
                }
            }
        }
        for (var i = 0; i < OutfitViews.Count; i++)
            Engine.Threading.TaskExtensions.Forget(OutfitViews[i].Initialize(outfits[i]), "[Challenges] an example outfit");
    }
}
