using ArtGen.Png;
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>The offerwall's currency picture "offerwall-coins.png" (a pile of three coins, 128 px square), written into the wall's
/// content release of the content host folder, where the game server serves it.</summary>
public static class OfferwallCurrencyPainter
{
    public const string Release = "offerwall_1";
    private const int Size = 128;

    public static void Paint(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, "ContentHost", Release);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "offerwall-coins.png"), PngEncoder.Encode(CoinPile()));
        Console.WriteLine($"Wrote the offerwall's currency picture to {folder}");
    }

    private static Canvas CoinPile()
    {
        var canvas = new Canvas(Size, Size);
        var coin = IconPainter.Coin();
        canvas.Draw(coin, 4, 40, 80, 80);
        canvas.Draw(coin, 44, 40, 80, 80);
        canvas.Draw(coin, 24, 4, 80, 80);
        return canvas;
    }
}
