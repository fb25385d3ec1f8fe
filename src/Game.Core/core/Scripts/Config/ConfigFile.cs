using Newtonsoft.Json;

namespace Common;

/// <summary>Base of the configuration files read by field name from JSON, such as the level files.</summary>
public class ConfigFile
{
    /// <summary>Writes the object as indented JSON, replacing the file.</summary>
    public virtual void SaveToFile(string destination) =>
        Engine.Storage.AtomicFileWriter.WriteAllText(destination, JsonConvert.SerializeObject(this, GetType(), Formatting.Indented, null));

    public virtual string Summarize() => "Override this function to add a summary of the config!";

    /// <summary>Refuses a file that was read but cannot be used; throws <see cref="ConfigFileException"/> naming the fault.</summary>
    public virtual void Validate(string levelName)
    {
    }
}
