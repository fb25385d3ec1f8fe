/*
 * Holds one integer setting, zero by default; ExampleConfigFile lists these.
 */
namespace Common;

public sealed class NestedConfigOption
{
    public int IntConfig;
}
