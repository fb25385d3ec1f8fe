/*
 * Covers the checks on a player's name, from the blocked-word filter to the status, message and
 * buttons of the change-name dialog, plus the join date on the profile. The constructor loads a
 * small word list into a ProfanityValidator before creating the dialog in the same runtime, so the
 * dialog's verdict on "Oh heck" can draw on that list. The tables then feed names to the filter
 * directly or type them into the dialog.
 */
using Common;
using Engine.Hosting;

namespace Game.Tests.Core.Ui;

public sealed class NameCheckTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ProfanityValidator _filter;
    private readonly QVDChangeNameDialogController _names;

    public NameCheckTests()
    {
        _host.Runtime.MakeCurrent();
        // One entry per list keeps the rules apart: "b a d" is blocked as spelled with its spaces,
        // "darn" anywhere in a name, and "heck" as a whole word.
        _filter = new GameObject(_host.Runtime, "Filter").AddComponent<ProfanityValidator>(f => f.BlockedWords = new BlockedWordsData
        {
            HardWordsWithSpaces = ["b a d"],
            HardWords = ["darn"],
            SoftWords = ["heck"],
        });
        _names = QVDChangeNameDialogController.Create(_host.Runtime);
        _host.Runtime.Step(1 / 60f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// "SUPERDARNED" matches inside a word and regardless of case, and "d a r n it" matches despite
    /// the spaces. "Heckler Jones" passes because "heck" is just part of a word there.
    /// </summary>
    public static TheoryData<string, bool> Words() => new()
    {
        { "Darn Rose", true },
        { "SUPERDARNED", true },
        { "d a r n it", true },
        { "so b a d", true },
        { "Oh heck", true },
        { "Heckler Jones", false },
        { "Velvet Rose", false },
        { "", false },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void Hard_words_are_found_anywhere_and_soft_words_only_as_whole_words(string name, bool profane) =>
        Assert.Equal(profane, _filter.HasProfanity(name));

    /// <summary>
    /// Lengths from 5 to 20 are accepted. "Rosalind Evangeline" has 19 characters and passes;
    /// adding " Q" makes 21, which reports TOO_SHORT just as the 4 of "Rose" does. Six spaces fit
    /// the length but are rejected as blank. A lone "&lt;" is allowed, while a tag pair is not.
    /// </summary>
    public static TheoryData<string, TextValidationStatus, string> Typed() => new()
    {
        { "      ", TextValidationStatus.INVALID_DEFAULT, "Sorry this name is not accepted" },
        { "Rose", TextValidationStatus.TOO_SHORT, "Name must be between 5 and 20 characters" },
        { "Rosalind Evangeline Q", TextValidationStatus.TOO_SHORT, "Name must be between 5 and 20 characters" },
        { "Current", TextValidationStatus.USERNAME_SAME, "That is already your name" },
        { "<i>Rose</i>", TextValidationStatus.INVALID_DEFAULT, "Sorry this name is not accepted" },
        { "Oh heck", TextValidationStatus.INVALID_DEFAULT, "Sorry this name is not accepted" },
        { "Rose < Lily", TextValidationStatus.VALID, "" },
        { "Rosalind Evangeline", TextValidationStatus.VALID, "" },
    };

    [Theory]
    [MemberData(nameof(Typed))]
    public void A_typed_name_gets_its_status_and_message_and_only_a_valid_one_can_be_sent(string typed, TextValidationStatus status, string message)
    {
        _names.OnOpen(ChangeNameDialogContext.CHANGE_NAME, "Current", false);
        // Assigning the text runs the validation at once; no frame is needed before reading the
        // status.
        _names.InputField!.Text = typed;

        Assert.Equal(status, _names.CurrStatus);
        Assert.Equal(message, _names.StatusText!.Text);
        Assert.Equal(status == TextValidationStatus.VALID, _names.ChangeNameButton!.Interactable);
        // Typing doesn't reveal the confirm button, even when the name is valid.
        Assert.False(_names.ConfirmButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The day and time are dropped. A date without dashes can't be split into month and year, so
    /// it comes back as it stands minus its time part, and null stays null.
    /// </summary>
    [Theory]
    [InlineData("2023-07-15T10:20:00Z", "07/2023")]
    [InlineData("2024-11-03", "11/2024")]
    [InlineData("20241103T0000", "20241103")]
    [InlineData(null, null)]
    public void A_join_date_shows_as_month_and_year(string? joinDate, string? shown) =>
        Assert.Equal(shown, ProfileDialogController.FormatJoinDate(joinDate));
}
