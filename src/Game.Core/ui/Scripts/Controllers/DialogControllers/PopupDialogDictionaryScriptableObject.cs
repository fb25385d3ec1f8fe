/*
 * Maps dialog names to builder functions over a read-only list of rows, and checks that list for
 * mistakes. Lookups scan the rows from the top on each call, so nothing is cached and row order
 * matters. Validate gathers its findings in one StringBuilder, which ReportPairs fills first and
 * the per-row checks may fill after it.
 */
using System.Text;

namespace Common;

/// <summary>Dialog names to dialog builders; a name is looked up exactly, and the first row of a name wins.</summary>
public sealed class PopupDialogDictionaryScriptableObject(string name, IReadOnlyList<PopupDialogParameter> popupDialogDictionary)
{
    public const string ValidReport = "Dictionary is valid!";

    public string Name { get; } = name;

    public IReadOnlyList<PopupDialogParameter> PopupDialogDictionary { get; } = popupDialogDictionary;

    /// <summary>
    /// Null comes back both for an unknown name and for a matching row without a builder.
    /// </summary>
    public Func<Runtime, BasePopupDialogController>? GetDialog(string dialogName) =>
        PopupDialogDictionary.FirstOrDefault(p => p.DialogName == dialogName)?.Dialog;

    public bool HasDialog(string dialogName) => PopupDialogDictionary.Any(p => p.DialogName == dialogName && p.Dialog is not null);

    /// <summary>Duplicate names and duplicate builders, or else blank names and empty rows, one line each; <see cref="ValidReport"/>
    /// when there are none.</summary>
    public string Validate()
    {
        var report = new StringBuilder();
        var rows = PopupDialogDictionary;
        // Two blank names compare equal, so they are reported here as a duplicate pair.
        ReportPairs(report, rows, static (a, b) => a.DialogName == b.DialogName, "Dialog Names");
        // The null test keeps two unfilled rows from counting as identical builders.
        ReportPairs(report, rows, static (a, b) => a.Dialog is not null && a.Dialog.Equals(b.Dialog), "Dialogs");
        // Blank and empty rows are looked for only once no pair was reported.
        if (report.Length == 0)
        {
            for (var k = 0; k < rows.Count; k++)
            {
                if (string.IsNullOrEmpty(rows[k].DialogName))
                    report.Append('[').Append(Name).Append("] The Dialog Name at Element ").Append(k).Append(" is blank!\n");
                if (rows[k].Dialog is null)
                    report.Append('[').Append(Name).Append("] The Dialog at Element ").Append(k).Append(" is empty!\n");
            }
            if (report.Length == 0)
                return ValidReport;
        }
        return report.ToString().TrimEnd();
    }

    private void ReportPairs(StringBuilder report, IReadOnlyList<PopupDialogParameter> rows, Func<PopupDialogParameter, PopupDialogParameter, bool> same, string what)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            // Starting at i + 1 skips self-comparison and mirrored pairs; three equal rows give
            // 0-1, 0-2 and 1-2.
            for (var j = i + 1; j < rows.Count; j++)
            {
                if (same(rows[i], rows[j]))
                    report.Append('[').Append(Name).Append("] The ").Append(what).Append(" at Element ").Append(i).Append(" and Element ").Append(j)
                        .Append(" are identical, this is not allowed!\n");
            }
        }
    }
}
