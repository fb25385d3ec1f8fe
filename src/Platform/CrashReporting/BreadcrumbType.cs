/*
 * Kinds of breadcrumb; FileCrashReporter stores the name as text, Log marking logged errors.
 */
namespace Platform.CrashReporting;

public enum BreadcrumbType
{
    Manual,
    Log,
}
