/*
 * Checks the rules by which a set of fashion pieces handles overlapping slots. Slots are bit sets,
 * and a dress holds the bits of both top and bottom, which is why it excludes either. SetOf and
 * Parse build sets from short texts and Names turns a set back into such texts, so the tables can
 * state contents and order before and after a call. The tests cover applying, removing, repairing,
 * looking up, comparing, copying and pruning.
 */
using Engine.Logging;
using Fashion;
using Game.Tests.Fashion.Support;
using static Game.Tests.Fashion.Support.FashionWorld;

namespace Game.Tests.Fashion;

public sealed class PieceSetTests
{
    /// <summary>
    /// Adds straight to the set's own list (copy: false) and so goes around ApplyPiece. That lets a
    /// test start from overlapping pieces, which ApplyPiece would have taken off.
    /// </summary>
    private static FashionPieceSetData SetOf(params string[] pieces)
    {
        var set = new FashionPieceSetData();
        set.GetPieces(copy: false).AddRange(pieces.Select(Parse));
        return set;
    }

    /// <summary>"Top_Tee" is level 1, "Top_Tee@3" level 3.</summary>
    private static FashionPieceData Parse(string text)
    {
        var parts = text.Split('@');
        // "0_Odd" becomes a piece named "Odd" in slot 0, which has no bits; other texts go through
        // the normal identifier parsing.
        var identifier = parts[0].StartsWith("0_", StringComparison.Ordinal)
            ? new FashionPieceIdentifier(0, parts[0][2..])
            : Id(parts[0]);
        return new FashionPieceData(identifier, parts.Length > 1 ? int.Parse(parts[1]) : 1);
    }

    /// <summary>
    /// The reverse of Parse for pieces of level 1 and for slotted pieces of higher levels. The
    /// order is that of the set, so comparisons with it also check order.
    /// </summary>
    private static string[] Names(FashionPieceSetData set) =>
        [.. set.Pieces.Select(p => p.Level == 1 ? (p.Identifier.Slot == 0 ? "0_" + p.Identifier.Name : p.Identifier.StringID) : $"{p.Identifier.StringID}@{p.Level}")];

    /// <summary>
    /// Applying the same piece at the same level changes nothing, not even the order, while another
    /// level replaces it and moves it to the end. A piece of slot 0 pushes nothing out when
    /// applied, but is itself taken off by the next piece.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Top_Tee", "Bottom_Jeans", "Shoes_Boots" }, "Dress_Gown", new[] { "Shoes_Boots", "Dress_Gown" })]
    [InlineData(new[] { "Dress_Gown" }, "Top_Tee", new[] { "Top_Tee" })]
    [InlineData(new[] { "Top_Tee", "Shoes_Boots" }, "Top_Tee", new[] { "Top_Tee", "Shoes_Boots" })]
    [InlineData(new[] { "Top_Tee", "Shoes_Boots" }, "Top_Tee@2", new[] { "Shoes_Boots", "Top_Tee@2" })]
    [InlineData(new[] { "Shoes_Boots" }, "0_Odd", new[] { "Shoes_Boots", "0_Odd" })]
    [InlineData(new[] { "Shoes_Boots", "0_Odd" }, "Wig_Bob", new[] { "Shoes_Boots", "Wig_Bob" })]
    [InlineData(new string[0], "Background_Loft", new[] { "Background_Loft" })]
    public void ApplyPiece_takes_off_what_overlaps_and_adds_the_piece_last(string[] before, string piece, string[] after)
    {
        var set = SetOf(before);
        set.ApplyPiece(Parse(piece));
        Assert.Equal(after, Names(set));
    }

    /// <summary>
    /// Removing Top takes the dress, which has the top bit, but removing Dress leaves a top, which
    /// lacks the bottom bit. The last row shows that a piece of slot 0 goes as well, whatever slot
    /// is named.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Dress_Gown", "Shoes_Boots" }, FashionPieceSlot.Top, new[] { "Shoes_Boots" })]
    [InlineData(new[] { "Top_Tee", "Shoes_Boots" }, FashionPieceSlot.Dress, new[] { "Top_Tee", "Shoes_Boots" })]
    [InlineData(new[] { "Dress_Gown", "Shoes_Boots" }, FashionPieceSlot.Dress, new[] { "Shoes_Boots" })]
    [InlineData(new[] { "Top_Tee", "0_Odd", "Lips_Ruby" }, FashionPieceSlot.Lips, new[] { "Top_Tee" })]
    public void RemovePiece_takes_off_pieces_holding_every_bit_of_the_slot(string[] before, FashionPieceSlot slot, string[] after)
    {
        var set = SetOf(before);
        set.RemovePiece(slot);
        Assert.Equal(after, Names(set));
    }

    /// <summary>
    /// In the third row the dress comes first, so top and bottom each overlap it and are dropped,
    /// giving two errors. Top and bottom alone share no bit and both stay.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Top_Tee", "Dress_Gown", "Shoes_Boots" }, new[] { "Top_Tee", "Shoes_Boots" }, 1)]
    [InlineData(new[] { "Dress_Gown", "Top_Tee" }, new[] { "Dress_Gown" }, 1)]
    [InlineData(new[] { "Dress_Gown", "Top_Tee", "Bottom_Jeans" }, new[] { "Dress_Gown" }, 2)]
    [InlineData(new[] { "Top_Tee", "Bottom_Jeans" }, new[] { "Top_Tee", "Bottom_Jeans" }, 0)]
    public void TryCreate_keeps_the_first_of_overlapping_pieces_and_logs_each_dropped_one(string[] source, string[] repaired, int errors)
    {
        using var world = new FashionWorld();
        var original = SetOf(source);
        var copy = FashionPieceSetData.TryCreate(original);
        Assert.Equal(repaired, Names(copy));
        // The repair happens in the copy; the source keeps its overlapping pieces.
        Assert.Equal(source.Length, original.GetNumPieces());
        Assert.Equal(errors, world.Logs.Count(LogLevel.Error, "[Fashion] Outfit cannot be made with multiple pieces in the same slot $"));
    }

    [Fact]
    public void Empty_slots_follow_overlap_while_slot_lookups_are_exact()
    {
        var dress = SetOf("Dress_Gown");
        // The dress fills Top, Bottom and Dress, which leaves these five, in the order of
        // Enumerate.
        Assert.Equal([FashionPieceSlot.Shoes, FashionPieceSlot.Wig, FashionPieceSlot.Eyes, FashionPieceSlot.Lips, FashionPieceSlot.Background], dress.GetEmptySlots());
        Assert.Equal(FashionPieceSlotExtensions.Enumerate(), new FashionPieceSetData().GetEmptySlots());
        // HasPieceInSlot goes by overlap, so the dress counts as a piece in Top. GetPieceInSlot
        // wants the exact slot and finds the dress under Dress alone, so a true here does not
        // promise a piece there.
        Assert.True(dress.HasPieceInSlot(FashionPieceSlot.Top));
        Assert.Null(dress.GetPieceInSlot(FashionPieceSlot.Top));
        Assert.Equal(Parse("Dress_Gown"), dress.GetPieceInSlot(FashionPieceSlot.Dress));
    }

    /// <summary>
    /// Leaving the background out matters where it is the one piece: the second row is the single
    /// case in which the two answers differ.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "Background_Loft" }, false, true)]
    [InlineData(new[] { "Background_Loft", "Lips_Ruby" }, true, true)]
    [InlineData(new[] { "Top_Tee" }, true, true)]
    public void HasPieces_can_leave_a_lone_background_out(string[] pieces, bool withoutBackground, bool withBackground)
    {
        var set = SetOf(pieces);
        Assert.Equal(withoutBackground, set.HasPieces(includeBackground: false));
        Assert.Equal(withBackground, set.HasPieces(includeBackground: true));
    }

    [Fact]
    public void Sets_compare_by_content_not_order_and_copies_are_independent()
    {
        var first = SetOf("Top_Tee", "Shoes_Boots@2");
        Assert.Equal(first, SetOf("Shoes_Boots@2", "Top_Tee"));
        // The boots are level 1 here and level 2 in the first set, so level is part of the
        // comparison.
        Assert.NotEqual(first, SetOf("Shoes_Boots", "Top_Tee"));
        Assert.NotEqual(first, SetOf("Top_Tee"));
        var copy = new FashionPieceSetData();
        copy.CopyFrom(first);
        // Empties the source after copying; the copy must still hold two pieces, so it can't share
        // the source's list.
        first.Reset();
        Assert.Equal(2, copy.GetNumPieces());
        // Copying from null empties the set and does not throw.
        copy.CopyFrom(null);
        Assert.Equal(0, copy.GetNumPieces());
    }

    [Fact]
    public void PruneEmptyPieces_removes_nameless_pieces()
    {
        // "Top_" and "Wig_" have a slot but no text after the underscore, so they parse into
        // pieces with an empty name.
        var set = SetOf("Top_", "Shoes_Boots", "Wig_");
        set.PruneEmptyPieces();
        Assert.Equal(["Shoes_Boots"], Names(set));
    }
}
