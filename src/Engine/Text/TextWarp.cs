namespace Engine.Text;

/// <summary>Bends a line of text: for the character whose middle is at <paramref name="pivotX"/> on a text spanning
/// <paramref name="width"/> from <paramref name="minX"/>, how far it is lifted above its baseline and how many degrees it is
/// turned anticlockwise about its baseline middle. All lengths in the text's own units.</summary>
public delegate (float Lift, float Degrees) TextWarp(float pivotX, float minX, float width);
