using Collection;
using Engine.UI;
using Fashion;

namespace App.Driver;

/// <summary>The core collection's page for the tours: its slot tabs and the one card it shows.</summary>
internal static class CollectionPageSteps
{
    public static Collection.FashionCustomCollectionDialog? Page() => TourScenes.FindAny<Collection.FashionCustomCollectionDialog>();

    public static Button Tab(FashionPieceSlot slot) => Page()!.TabFor(slot)!.Button!;

    public static bool Shows(FashionPieceSlot slot) => Page() is { IsReadyForInput: true, SelectedSlot: var selected } && selected == slot && ShownCard() is { IsExpanded: true };

    public static CollectionCard? ShownCard() => Page()?.Cards.FirstOrDefault(static c => c.GameObject.ActiveSelf);
}
