using Engine.UI;

namespace App.Tests.Support;

/// <summary>How well a caption stands out from the middle of the art under it: the luminance contrast ratio (1 to 21) between the
/// caption's colour and that pixel of the art's texture in content/.</summary>
public static class CaptionContrast
{
    public static double Of(TextElement caption, Image backing)
    {
        var sprite = backing.Sprite ?? throw new InvalidOperationException(backing.GameObject.Name + " shows no art");
        var file = Directory.EnumerateFiles(Path.Combine(RepositoryPaths.Root(), "content"), Path.GetFileNameWithoutExtension(sprite.Texture.Name) + ".png", SearchOption.AllDirectories).First();
        var (r, g, b) = PngImage.Read(file).Pixel((int)(sprite.Rect.X + sprite.Rect.Width / 2), (int)(sprite.Rect.Y + sprite.Rect.Height / 2));
        var (art, text) = (Luminance(r, g, b), Luminance(caption.Color.R, caption.Color.G, caption.Color.B));
        return (Math.Max(art, text) + 0.05) / (Math.Min(art, text) + 0.05);
    }

    private static double Luminance(byte r, byte g, byte b) => 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);

    private static double Linear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
