/*
 * Switches four level views for a piece, taking the level from the given data or, when only an
 * identifier is given, from the save data.
 */
namespace Fashion;

/// <summary>One of four objects by the piece's level: none owned, level one, the maximum, or a level between.</summary>
public sealed class FashionPieceDependentView_GameObjectSwapLevel : FashionPieceDependentView
{
    public GameObject? LevelZeroView { get; set; }
    public GameObject? LevelOneView { get; set; }
    public GameObject? LevelMaxView { get; set; }
    public GameObject? OtherView { get; set; }
    public bool PriorizeMaxOverOne { get; set; }

    public override void SetView(FashionPieceData data) => Show(data.Identifier, data.Level);

    public override void SetView(FashionPieceIdentifier identifier) => Show(identifier, FashionSaveData.Instance?.GetFashionPieceLevel(identifier) ?? 0);

    private void Show(FashionPieceIdentifier identifier, int level)
    {
        // A piece without a definition counts as having a maximum of 1.
        var max = FashionManager.Instance?.GetFashionPieceDefinition(identifier)?.GetLevelMax() ?? 1;
        // Settles the tie when the maximum is 1: at level 1 the maximum view wins if preferred or
        // if there is no level-one view, otherwise the level-one view does. With a maximum of 3,
        // level 1 is no tie and shows the level-one view.
        var maxFirst = PriorizeMaxOverOne || LevelOneView is null;
        LevelZeroView?.SetActive(level == 0);
        LevelOneView?.SetActive(level == 1 && (level != max || !maxFirst));
        LevelMaxView?.SetActive(level == max && (level != 1 || maxFirst));
        OtherView?.SetActive(level != max && level > 1);
    }
}
