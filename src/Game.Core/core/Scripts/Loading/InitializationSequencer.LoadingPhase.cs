namespace Common;

public partial class InitializationSequencer
{
    /// <summary>An ordered group of modules; the catch-all phase also takes every module no phase names.</summary>
    public sealed class LoadingPhase : NamedElement
    {
        public string Name { get; set; } = "";
        public List<string> Modules { get; set; } = [];
        public bool AllOtherModules { get; set; }
    }
}
