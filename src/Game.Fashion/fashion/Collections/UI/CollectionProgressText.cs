using Engine.UI;

namespace Collection;

/// <summary>"collected / total" of a collection and, for a limited-time one, its time left, kept current.</summary>
public sealed class CollectionProgressText : Component
{
    public Collection? Collection { get; set; }
    public TextElement? Text { get; set; }

    protected override void Update()
    {
        if (Collection is null || Text is null)
            return;
        Text.Text = Collection.IsUnlocked()
            ? $"{Collection.CalculateCollectedCount()} / {Collection.GetTotalItemCount()} collected{CollectionTimeLeft.Suffix(Collection)}"
            : Collection.GetLockedSourceText();
    }
}
