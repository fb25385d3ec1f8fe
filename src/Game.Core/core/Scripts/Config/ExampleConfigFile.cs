namespace Common;

/// <summary>A sample of the configuration file format.</summary>
public sealed class ExampleConfigFile : ConfigFile
{
    public string LevelName = "MyLevel";
    public List<NestedConfigOption> NestedOptionList = [new()];
}
