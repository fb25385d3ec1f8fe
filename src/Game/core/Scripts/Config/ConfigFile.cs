using Engine.Storage;
using Newtonsoft.Json;

namespace Common;

/// <summary>Base of configuration files written by tools, such as level files.</summary>
public class ConfigFile
{
    /// <summary>Writes this object as indented JSON, replacing the file.</summary>
    public virtual void SaveToFile(string destination) => AtomicFileWriter.WriteAllText(destination, JsonConvert.SerializeObject(this, Formatting.Indented));

    public virtual string Summarize() => "Override this function to add a summary of the config!";
}
