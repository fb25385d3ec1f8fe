namespace Fashion;

public static class FashionPieceSlotExtensions
{
    public const FashionPieceSlot EVERYTHING = (FashionPieceSlot)127;

    private static readonly FashionPieceSlot[] Order =
    [
        FashionPieceSlot.Top, FashionPieceSlot.Bottom, FashionPieceSlot.Dress, FashionPieceSlot.Shoes,
        FashionPieceSlot.Wig, FashionPieceSlot.Eyes, FashionPieceSlot.Lips, FashionPieceSlot.Background,
    ];

    public static bool Overlaps(this FashionPieceSlot slot, FashionPieceSlot other) => (slot & other) != 0;

    /// <summary>The eight slots in their fixed order: the order of cloud records and per-slot loops.</summary>
    public static IReadOnlyList<FashionPieceSlot> Enumerate() => Order;

    public static FashionPieceSlot GetNext(this FashionPieceSlot slot)
    {
        var index = Array.IndexOf(Order, slot);
        return index < 0 ? FashionPieceSlot.Top : Order[(index + 1) % Order.Length];
    }

    public static FashionPieceSlot GetPrev(this FashionPieceSlot slot)
    {
        var index = Array.IndexOf(Order, slot);
        return index < 0 ? FashionPieceSlot.Lips : Order[(index + Order.Length - 1) % Order.Length];
    }

    /// <summary>The other slots that share a bit with this one.</summary>
    public static IEnumerable<FashionPieceSlot> GetOverlaps(this FashionPieceSlot slot)
    {
        if (Array.IndexOf(Order, slot) < 0)
            yield break;
        foreach (var other in Order)
        {
            if (other != slot && slot.Overlaps(other))
                yield return other;
        }
    }

    /// <summary>The member name ("Top", "Dress", ...), or empty text for a value that is no member.</summary>
    public static string GetName(this FashionPieceSlot slot) => Array.IndexOf(Order, slot) < 0 ? string.Empty : slot.ToString();

    /// <summary>Reads a member name, or a decimal number as the slot's value.</summary>
    public static bool TryParse(string text, bool ignoreCase, out FashionPieceSlot slot)
    {
        if (int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            slot = (FashionPieceSlot)number;
            return true;
        }
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        foreach (var member in Order)
        {
            if (string.Equals(member.ToString(), text, comparison))
            {
                slot = member;
                return true;
            }
        }
        slot = 0;
        return false;
    }
}
