/*
 * Totals added up across the rounds; a nonzero Lost or Corrupt makes the run exit with 1, while
 * Problems only explains.
 */
namespace SaveKill.Bench;

/// <summary>What the rounds of one kind found.</summary>
public sealed class Tally
{
    public int Kills { get; set; }
    public long SavesAcknowledged { get; set; }
    public int FilesChecked { get; set; }
    public int BackupsChecked { get; set; }
    public int Lost { get; set; }
    public int Corrupt { get; set; }
    public int StaleTemporaries { get; set; }
    public List<string> Problems { get; } = [];
}
