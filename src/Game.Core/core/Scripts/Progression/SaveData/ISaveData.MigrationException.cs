using Engine.Logging;

namespace Common;

public partial interface ISaveData
{
    /// <summary>Describes a failed migration; it is logged, never thrown.</summary>
    public sealed class MigrationException(string message) : Exception(message), IRefusal
    {
        public static MigrationException DefaultReportMigrationError(string message)
        {
            var error = new MigrationException(message);
            Log.Error(message, error);
            return error;
        }
    }
}
