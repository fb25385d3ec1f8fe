using Engine.UI;

namespace Collection;

/// <summary>The expand mark of a card: "+" while it can open, "-" while it can close, nothing while its collection is locked
/// or the card stays open.</summary>
public sealed class CollectionCardArrow : Component
{
    public CollectionCard? Card { get; set; }

    protected override void Update()
    {
        if (Card?.Collection is not { } collection || GameObject.GetComponent<TextElement>() is not { } text)
            return;
        text.Text = !collection.IsUnlocked() || Card.StaysOpen ? "" : Card.IsExpanded ? "-" : "+";
    }
}
