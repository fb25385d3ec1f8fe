/*
 * Pins down how clothing slots and piece identifiers behave as plain values: overlap by shared
 * bits, the ring in which slots follow each other, the Slot_Name text form and the highest level
 * of a piece. The checks call the value types directly; only the bad-text case builds a
 * FashionWorld, because it has to read the log. The order asserted for Enumerate is the same ring
 * that GetNext and GetPrev walk, so a change to one must be carried into the other.
 */
using Engine.Logging;
using Fashion;
using Game.Tests.Fashion.Support;
using static Fashion.FashionPieceSlot;

namespace Game.Tests.Fashion;

public sealed class ClothingSlotTests
{
    /// <summary>
    /// Dress shares bits with both Top and Bottom, while those two share none with each other. A
    /// zero slot has no bits, so even EVERYTHING does not overlap it.
    /// </summary>
    [Theory]
    [InlineData(Top, Dress, true)]
    [InlineData(Bottom, Dress, true)]
    [InlineData(Dress, Dress, true)]
    [InlineData(Top, Bottom, false)]
    [InlineData(Shoes, Wig, false)]
    [InlineData(Background, (FashionPieceSlot)0, false)]
    [InlineData(FashionPieceSlotExtensions.EVERYTHING, (FashionPieceSlot)0, false)]
    [InlineData(FashionPieceSlotExtensions.EVERYTHING, Lips, true)]
    public void Slots_overlap_when_their_bits_intersect(FashionPieceSlot slot, FashionPieceSlot other, bool expected)
    {
        Assert.Equal(expected, slot.Overlaps(other));
        // Asked both ways round, since an intersection of bits cannot depend on the order of its
        // operands.
        Assert.Equal(expected, other.Overlaps(slot));
    }

    /// <summary>
    /// Columns are the slot, its next, its previous and its overlaps. Background wraps round to
    /// Top, and the values 0 and 5 step just as Background does: next Top, previous Lips.
    /// GetOverlaps leaves out the slot itself, so Dress lists Top and Bottom only.
    /// </summary>
    [Theory]
    [InlineData(Top, Bottom, Background, new[] { Dress })]
    [InlineData(Bottom, Dress, Top, new[] { Dress })]
    [InlineData(Dress, Shoes, Bottom, new[] { Top, Bottom })]
    [InlineData(Shoes, Wig, Dress, new FashionPieceSlot[0])]
    [InlineData(Lips, Background, Eyes, new FashionPieceSlot[0])]
    [InlineData(Background, Top, Lips, new FashionPieceSlot[0])]
    [InlineData((FashionPieceSlot)0, Top, Lips, new FashionPieceSlot[0])]
    [InlineData((FashionPieceSlot)5, Top, Lips, new FashionPieceSlot[0])]
    public void Slots_step_as_a_ring_and_list_their_overlaps(FashionPieceSlot slot, FashionPieceSlot next, FashionPieceSlot prev, FashionPieceSlot[] overlaps)
    {
        Assert.Equal(next, slot.GetNext());
        Assert.Equal(prev, slot.GetPrev());
        Assert.Equal(overlaps, slot.GetOverlaps());
    }

    [Fact]
    public void Enumerate_gives_the_eight_slots_in_their_fixed_order() =>
        Assert.Equal([Top, Bottom, Dress, Shoes, Wig, Eyes, Lips, Background], FashionPieceSlotExtensions.Enumerate());

    /// <summary>
    /// Later underscores stay in the name: "DRESS_Gala_Gown_2" gives Dress and "Gala_Gown_2". An
    /// empty name is accepted, and the slot part may be a number, so "64" reads as Background.
    /// </summary>
    [Theory]
    [InlineData("Top_SilkBlouse", Top, "SilkBlouse")]
    [InlineData("top_SilkBlouse", Top, "SilkBlouse")]
    [InlineData("DRESS_Gala_Gown_2", Dress, "Gala_Gown_2")]
    [InlineData("Wig_", Wig, "")]
    [InlineData("64_Studio", Background, "Studio")]
    public void FromStringID_splits_at_the_first_underscore_and_ignores_slot_case(string text, FashionPieceSlot slot, string name)
    {
        var identifier = FashionPieceIdentifier.FromStringID(text);
        Assert.Equal(new FashionPieceIdentifier(slot, name), identifier);
    }

    /// <summary>
    /// The first text has no underscore and the second an unknown slot. Both return null instead of
    /// throwing, and each logs exactly one error.
    /// </summary>
    [Theory]
    [InlineData("TopSilkBlouse", "[Fashion] Piece TopSilkBlouse is in incorrect format. Should be Slot_Name.")]
    [InlineData("Hat_Beret", "[Fashion] Piece Hat_Beret is not valid. Hat is not a valid Slot.")]
    public void FromStringID_of_a_bad_text_gives_nothing_and_logs_why(string text, string logLine)
    {
        using var world = new FashionWorld();
        Assert.Null(FashionPieceIdentifier.FromStringID(text));
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, logLine));
    }

    [Fact]
    public void StringID_reads_back_to_an_equal_identifier_for_every_slot()
    {
        foreach (var slot in FashionPieceSlotExtensions.Enumerate())
        {
            // The name carries underscores of its own, which survive the round trip only because
            // parsing stops at the first one.
            var identifier = new FashionPieceIdentifier(slot, "Name_With_Parts");
            Assert.Equal(slot + "_Name_With_Parts", identifier.StringID);
            Assert.Equal(identifier, FashionPieceIdentifier.FromStringID(identifier.StringID));
        }
    }

    [Fact]
    public void Identity_is_case_sensitive_and_pieces_differ_by_level()
    {
        Assert.NotEqual(new FashionPieceIdentifier(Top, "Tee"), new FashionPieceIdentifier(Top, "tee"));
        var first = FashionWorld.Piece("Top_Tee", 1);
        var second = FashionWorld.Piece("Top_Tee", 2);
        Assert.NotEqual(first, second);
        Assert.Equal(first.Identifier, second.Identifier);
        // A slot value of 5 yields an empty slot part, not the digit.
        Assert.Equal("_Tee", new FashionPieceIdentifier((FashionPieceSlot)5, "Tee").StringID);
    }

    /// <summary>
    /// A given maximum wins even when it is 0, or 3 for Lips. Without one, Lips, Eyes and
    /// Background stop at 1 in these rows, while Top and Shoes follow rarity: Common 2, Rare 4,
    /// Legendary 6.
    /// </summary>
    [Theory]
    [InlineData("Top_A", FashionPieceRarity.Legendary, null, 6)]
    [InlineData("Top_A", FashionPieceRarity.Common, null, 2)]
    [InlineData("Shoes_A", FashionPieceRarity.Rare, null, 4)]
    [InlineData("Lips_A", FashionPieceRarity.Legendary, null, 1)]
    [InlineData("Eyes_A", FashionPieceRarity.Epic, null, 1)]
    [InlineData("Background_A", FashionPieceRarity.Rare, null, 1)]
    [InlineData("Top_A", FashionPieceRarity.Rare, 0, 0)]
    [InlineData("Lips_A", FashionPieceRarity.Common, 3, 3)]
    public void GetLevelMax_uses_the_given_level_else_the_slot_and_rarity_rule(string id, FashionPieceRarity rarity, int? levelMax, int expected)
    {
        var definition = new FashionPieceDefinition(FashionWorld.Id(id), rarity, "A", levelMax, crownReward: 1);
        Assert.Equal(expected, definition.GetLevelMax());
    }
}
