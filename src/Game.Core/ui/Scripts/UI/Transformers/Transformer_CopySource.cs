namespace Common;

/// <summary>Marks the element whose moves a <see cref="Transformer_CopyTarget"/> follows.</summary>
public sealed class Transformer_CopySource : Component;
