using Engine.Rendering;

namespace Events2;

/// <summary>The look of the collection event's views for one goal key: the goal's picture, the fill of its bars, the backing of
/// the active step and the colour of its texts.</summary>
public sealed record CollectionEventTheme(string GoalKey, string GoalIcon, Color Fill, Color ActiveStep, Color Text);
