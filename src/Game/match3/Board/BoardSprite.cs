using Engine;
using Engine.Rendering;

namespace Match3;

/// <summary>What a board object shows: a sprite address, a tint and a visibility switch; the board view draws it.</summary>
public sealed class BoardSprite : Component
{
    public string SpriteAddress = "";
    public Color Color = Color.White;
    public bool Visible = true;
}
