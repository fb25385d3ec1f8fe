/*
 * Writes a collection's progress line, or its locked-source text while it is locked, and skips the
 * rewrite while the counts and the minutes left are unchanged.
 */
using Engine.UI;

namespace Collection;

/// <summary>"collected / total" of a collection and, for a limited-time one, its time left, kept current.</summary>
public sealed class CollectionProgressText : Component
{
    private (Collection Collection, int Collected, int Total, long Minutes)? _shown;

    public Collection? Collection { get; set; }
    public TextElement? Text { get; set; }

    protected override void Update()
    {
        if (Collection is null || Text is null)
            return;
        if (!Collection.IsUnlocked())
        {
            // Forgets the last values because the locked text replaces them; otherwise an unlock
            // with equal counts would leave the locked text standing.
            _shown = null;
            Text.Text = Collection.GetLockedSourceText();
            return;
        }
        var now = (Collection, Collection.CalculateCollectedCount(), Collection.GetTotalItemCount(), CollectionTimeLeft.ShownMinutes(Collection));
        if (now == _shown)
            return;
        _shown = now;
        Text.Text = $"{now.Item2} / {now.Item3} collected{CollectionTimeLeft.Suffix(Collection)}";
    }
}
