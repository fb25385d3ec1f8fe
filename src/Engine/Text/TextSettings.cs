using Engine.Rendering;

namespace Engine.Text;

/// <summary>How a label lays out and draws its text. Sizes are pixels (world units for a world text renderer).</summary>
public sealed record TextSettings
{
    public FontFace? Font { get; init; }

    /// <summary>The face for bold runs; without one, bold is drawn twice, one pixel apart.</summary>
    public FontFace? BoldFont { get; init; }

    public float Size { get; init; } = 32f;
    public Color Color { get; init; } = Color.White;
    public HorizontalAlignment Horizontal { get; init; }
    public VerticalAlignment Vertical { get; init; }
    public bool Wrap { get; init; } = true;

    /// <summary>Picks the largest size from <see cref="MaxSize"/> down to <see cref="MinSize"/> at which the text fits its box.</summary>
    public bool AutoSize { get; init; }

    public float MinSize { get; init; } = 12f;
    public float MaxSize { get; init; } = 72f;

    /// <summary>Line height as a multiple of the largest size on the line.</summary>
    public float LineSpacing { get; init; } = 1.15f;

    /// <summary>Extra space between characters, as a fraction of the size.</summary>
    public float CharacterSpacing { get; init; }

    /// <summary>Off for player-supplied strings: tags are shown as typed.</summary>
    public bool RichText { get; init; } = true;

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>Outline thickness in pixels at this size; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    public TextGradient? Gradient { get; init; }

    /// <summary>Bends the text character by character (drawn in the run's colour, without the gradient); none draws it straight.</summary>
    public TextWarp? Warp { get; init; }

    /// <summary>How many characters are shown (inline sprites count as one); negative shows all.</summary>
    public int VisibleCharacters { get; init; } = -1;

    /// <summary>Finds the sprites of &lt;sprite name=…&gt; tags.</summary>
    public Func<string, Sprite?>? SpriteLookup { get; init; }
}
