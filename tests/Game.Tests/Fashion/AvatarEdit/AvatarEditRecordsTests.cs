/*
 * Checks how ColorReference turns a value from 0 to 1 into a palette index and back, and how the
 * onboarding record compares and passes through JSON. The palette tests share EightBands, in which
 * each band covers an eighth of the range.
 */
using Engine.Rendering;
using Fashion;
using Newtonsoft.Json;

namespace Game.Tests.Fashion.AvatarEdit;

/// <summary>The colour palettes of the edit swatches and the onboarding record.</summary>
public sealed class AvatarEditRecordsTests
{
    /// <summary>
    /// Red runs 0, 30, up to 210, so no two bands share a colour and a wrong index shows.
    /// </summary>
    private static readonly Color[] EightBands = [.. Enumerable.Range(0, 8).Select(static i => new Color((byte)(i * 30), 0, 0))];

    /// <summary>
    /// With eight bands, 0.4999 * 8 is 3.9992 and falls in band 3, while 0.5 * 8 is exactly 4.
    /// Values outside the range are held to band 0 or 7.
    /// </summary>
    public static TheoryData<string, float, int> Values() => new()
    {
        { "the start", 0f, 0 },
        { "below the start", -0.5f, 0 },
        { "the value band 3 stores", 97f / 256, 3 },
        { "just before band 4", 0.4999f, 3 },
        { "band 4 begins", 0.5f, 4 },
        { "the end", 1f, 7 },
        { "past the end", 3f, 7 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_colour_value_falls_in_its_band(string because, float value, int band) =>
        Assert.True(new ColorReference(EightBands, 256).GetIndex(value) == band, because);

    [Fact]
    public void Each_band_stores_a_value_that_selects_it_again_and_an_index_past_the_palette_is_refused()
    {
        var palette = new ColorReference(EightBands, 256);
        // A band spans 256 / 8 = 32 parts, so band 3 starts at 96 and its stored value lies one
        // part inside it.
        Assert.Equal(97f / 256, palette.GetPercentValue(3));
        Assert.All(Enumerable.Range(0, 8), i => Assert.Equal(i, palette.GetIndex(palette.GetPercentValue(i))));
        // Index 8 is one past the last band; it gives 0 and white instead of throwing.
        Assert.Equal(0, palette.GetPercentValue(8));
        Assert.Equal(Color.White, palette.GetColor(8));
        Assert.Equal(EightBands[5], palette.GetColor(5));
    }

    [Fact]
    public void Onboarding_records_are_equal_by_completion_only_and_keep_their_fields_through_json()
    {
        var started = new AvatarCreationTutorialSaveData { ClickedTabs = [FashionAvatarAttribute.Size], CurrentState = "FaceSelectAvatarCreationState" };
        Assert.True(started == new AvatarCreationTutorialSaveData());
        Assert.True(started != new AvatarCreationTutorialSaveData { Complete = true });
        Assert.False(started == null);
        Assert.Equal(new AvatarCreationTutorialSaveData().GetHashCode(), started.GetHashCode());

        // Equality ignores the tabs and the state, so comparing whole records would pass even if
        // JSON lost them; the fields are compared one by one.
        var read = JsonConvert.DeserializeObject<AvatarCreationTutorialSaveData>(JsonConvert.SerializeObject(started))!;
        Assert.Equal(started.ClickedTabs, read.ClickedTabs);
        Assert.Equal((started.CurrentState, started.Complete), (read.CurrentState, read.Complete));
    }
}
