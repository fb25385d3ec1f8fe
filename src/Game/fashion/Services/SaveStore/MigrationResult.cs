/*
 * The outcome of a migration run or of one step.
 */
namespace Fashion.Services;

public enum MigrationResult
{
    /// <summary>
    /// The object was already at the newest version the steps offer, or there was no usable file to
    /// migrate.
    /// </summary>
    NoneNecessary = 0,
    Success = 1,
    Failure = 2,
}
