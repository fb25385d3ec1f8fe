namespace Common;

/// <summary>A bottom-bar tab's flourish, under the number callers name it by.</summary>
public sealed record MenuTab(int TabIndex, UIFlourish Flourish);
