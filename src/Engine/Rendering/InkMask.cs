using System.Drawing;

namespace Engine.Rendering;

/// <summary>Where a texture holds ink (a pixel with any alpha), in square blocks of <see cref="BlockSide"/> texels of its first level,
/// taken once from its pixels. A quad drawn from the texture leaves the target as it was wherever its filtered samples read only
/// clear texels, so two quads whose inked parts do not meet may be drawn in either order. Drawn smaller, a quad's samples come from
/// smaller mipmap levels, where ink has spread: level L's blocks hold the ink of levels 0 to L, for the levels whose pixels were given.</summary>
internal sealed class InkMask
{
    public const int BlockSide = 4;
    private const int WordBits = 64;
    // A quad drawn at an eighth of its size or smaller is taken as inking all it covers.
    private const int KeptLevels = 4;

    private readonly int _width;
    private readonly int _height;
    private readonly int _deviceLevels;
    private readonly int _columns;
    private readonly int _rows;
    private readonly int _wordsPerRow;
    // For each level given, the blocks inked at it or any larger level, row by row, a bit a block.
    private readonly ulong[][] _levels;

    /// <param name="pixels">RGBA pixels, 8 bits a channel, of <paramref name="givenLevels"/> levels one after the other, each half the
    /// last (at least one pixel a side), top row first.</param>
    /// <param name="deviceLevels">The levels the device holds and filters between.</param>
    public InkMask(int width, int height, ReadOnlySpan<uint> pixels, int givenLevels, int deviceLevels)
    {
        (_width, _height, _deviceLevels) = (width, height, Math.Max(1, deviceLevels));
        (_columns, _rows) = ((width + BlockSide - 1) / BlockSide, (height + BlockSide - 1) / BlockSide);
        _wordsPerRow = (_columns + WordBits - 1) / WordBits;
        _levels = new ulong[Math.Clamp(Math.Min(givenLevels, KeptLevels), 1, _deviceLevels)][];
        var at = 0;
        for (var level = 0; level < _levels.Length; level++)
        {
            var (levelWidth, levelHeight) = (LevelSide(width, level), LevelSide(height, level));
            _levels[level] = level == 0 ? new ulong[_rows * _wordsPerRow] : (ulong[])_levels[level - 1].Clone();
            Mark(_levels[level], pixels.Slice(at, levelWidth * levelHeight), levelWidth, levelHeight);
            at += levelWidth * levelHeight;
        }
    }

    /// <summary>The part of <paramref name="source"/> (in texels, of positive size) whose filtered samples may read ink when it is drawn
    /// at <paramref name="texelsPerPixel"/> texels to a target pixel: empty when none may, the whole source when the mask cannot tell.</summary>
    public RectangleF Around(RectangleF source, float texelsPerPixel)
    {
        if (!float.IsFinite(texelsPerPixel))
            return source;
        var level = _deviceLevels == 1 || texelsPerPixel < 1 ? 0 : (int)MathF.Floor(MathF.Log2(texelsPerPixel)) + 1;
        if (level >= _levels.Length)
            return source;
        // A sample reads the texels within one texel of its level round it, which may lie outside the source.
        var marginX = MathF.Ceiling((float)_width / LevelSide(_width, level));
        var marginY = MathF.Ceiling((float)_height / LevelSide(_height, level));
        var read = RectangleF.Inflate(source, marginX, marginY);
        var (firstColumn, lastColumn) = (Block(read.Left, _columns), Block(MathF.Ceiling(read.Right) - 1, _columns));
        var (firstRow, lastRow) = (Block(read.Top, _rows), Block(MathF.Ceiling(read.Bottom) - 1, _rows));
        var blocks = _levels[level];
        var top = firstRow;
        while (top <= lastRow && !RowInked(blocks, top, firstColumn, lastColumn))
            top++;
        if (top > lastRow)
            return RectangleF.Empty;
        var bottom = lastRow;
        while (!RowInked(blocks, bottom, firstColumn, lastColumn))
            bottom--;
        var left = firstColumn;
        while (!ColumnInked(blocks, left, top, bottom))
            left++;
        var right = lastColumn;
        while (!ColumnInked(blocks, right, top, bottom))
            right--;
        // Past the texture's edges a sample reads the edge's texels again.
        var inked = RectangleF.FromLTRB(
            left == 0 ? source.Left : Math.Max(source.Left, left * BlockSide - marginX),
            top == 0 ? source.Top : Math.Max(source.Top, top * BlockSide - marginY),
            right == _columns - 1 ? source.Right : Math.Min(source.Right, (right + 1) * BlockSide + marginX),
            bottom == _rows - 1 ? source.Bottom : Math.Min(source.Bottom, (bottom + 1) * BlockSide + marginY));
        return inked.Width > 0 && inked.Height > 0 ? inked : RectangleF.Empty;
    }

    private static int LevelSide(int side, int level) => Math.Max(1, side >> level);

    private static int Block(float texel, int blocks) => Math.Clamp((int)MathF.Floor(texel / BlockSide), 0, blocks - 1);

    /// <summary>Marks the blocks of the first level under each inked pixel of a level <paramref name="levelWidth"/> wide.</summary>
    private void Mark(ulong[] blocks, ReadOnlySpan<uint> pixels, int levelWidth, int levelHeight)
    {
        if (levelWidth == _width && levelHeight == _height)
        {
            MarkFirstLevel(blocks, pixels);
            return;
        }
        var columns = new (int First, int Last)[levelWidth];
        for (var x = 0; x < levelWidth; x++)
            columns[x] = Covered(x, levelWidth, _width, _columns);
        for (var y = 0; y < levelHeight; y++)
        {
            var row = pixels.Slice(y * levelWidth, levelWidth);
            var (firstRow, lastRow) = Covered(y, levelHeight, _height, _rows);
            for (var x = 0; x < levelWidth; x++)
            {
                if (row[x] <= 0x00FFFFFFu)
                    continue;
                var (firstColumn, lastColumn) = columns[x];
                for (var blockRow = firstRow; blockRow <= lastRow; blockRow++)
                {
                    for (var column = firstColumn; column <= lastColumn; column++)
                        blocks[blockRow * _wordsPerRow + column / WordBits] |= 1UL << (column % WordBits);
                }
            }
        }
    }

    /// <summary>Marks each block of the first level that holds an inked pixel, skipping the rest of a block's row once it is marked.</summary>
    private void MarkFirstLevel(ulong[] blocks, ReadOnlySpan<uint> pixels)
    {
        for (var y = 0; y < _height; y++)
        {
            var row = pixels.Slice(y * _width, _width);
            var words = blocks.AsSpan(y / BlockSide * _wordsPerRow, _wordsPerRow);
            for (var x = 0; x < _width; x++)
            {
                if (row[x] > 0x00FFFFFFu)
                {
                    var column = x / BlockSide;
                    words[column / WordBits] |= 1UL << (column % WordBits);
                    // The rest of the block's row can add nothing.
                    x = (column + 1) * BlockSide - 1;
                }
            }
        }
    }

    /// <summary>The first and last block under texel <paramref name="texel"/> of a level <paramref name="levelSide"/> texels across.</summary>
    private static (int First, int Last) Covered(int texel, int levelSide, int side, int blocks)
    {
        var from = (long)texel * side / levelSide;
        var to = ((long)(texel + 1) * side + levelSide - 1) / levelSide;
        return (Math.Min(blocks - 1, (int)(from / BlockSide)), Math.Min(blocks - 1, (int)((to - 1) / BlockSide)));
    }

    private bool RowInked(ulong[] blocks, int row, int firstColumn, int lastColumn)
    {
        var words = blocks.AsSpan(row * _wordsPerRow, _wordsPerRow);
        for (var word = firstColumn / WordBits; word <= lastColumn / WordBits; word++)
        {
            var from = word == firstColumn / WordBits ? firstColumn % WordBits : 0;
            var to = word == lastColumn / WordBits ? lastColumn % WordBits : WordBits - 1;
            var span = to - from + 1;
            var mask = (span == WordBits ? ulong.MaxValue : (1UL << span) - 1) << from;
            if ((words[word] & mask) != 0)
                return true;
        }
        return false;
    }

    private bool ColumnInked(ulong[] blocks, int column, int firstRow, int lastRow)
    {
        var (word, bit) = (column / WordBits, 1UL << (column % WordBits));
        for (var row = firstRow; row <= lastRow; row++)
        {
            if ((blocks[row * _wordsPerRow + word] & bit) != 0)
                return true;
        }
        return false;
    }
}
