namespace Common;

/// <summary>Base of the rows of editor-set lists.</summary>
public abstract class NamedElement;
