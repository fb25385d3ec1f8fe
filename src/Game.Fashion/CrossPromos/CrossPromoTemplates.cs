/*
 * Maps a template name to the factory that builds its dialog from a runtime; key lookup is exact
 * and case-sensitive.
 */
namespace Fashion;

/// <summary>The dialog templates a cross-promotion can name.</summary>
public static class CrossPromoTemplates
{
    public const string DEFAULT = "Default";

    public static readonly IReadOnlyDictionary<string, Func<Runtime, CrossPromoDialogController>> All = new Dictionary<string, Func<Runtime, CrossPromoDialogController>>
    {
        [DEFAULT] = CrossPromoDialogController.Create,
    };
}
