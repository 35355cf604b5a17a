/*
 * Checks that a square page hands out rectangles, takes them back and reuses the room. Each test
 * fills a page of 64 by 64 through FillWith until TryPlace refuses, frees some corners and asks
 * again. Free gets a corner and a width, but no height.
 */
using Daywage.Desktop.Rendering;

namespace Daywage.Tests;

public sealed class ShelfPackerTests
{
    private const int Side = 64;

    [Fact]
    public void RoomGivenBackIsHandedOutAgain()
    {
        var packer = new ShelfPacker(Side);
        var placed = FillWith(packer, 16, 16);
        Assert.Equal(16, placed.Count);

        packer.Free(placed[5].X, placed[5].Y, 16);
        Assert.True(packer.TryPlace(16, 16, out var x, out var y));
        Assert.Equal(placed[5], (x, y));
        // The freed place was the only one, so the page is full again.
        Assert.False(packer.TryPlace(16, 16, out _, out _));
    }

    [Fact]
    public void EmptiedRowsJoinForATallerPicture()
    {
        var packer = new ShelfPacker(Side);
        var rows = FillWith(packer, Side, 8);
        Assert.Equal(8, rows.Count);

        // Rows of 8 pixels are too low for a picture of 20; freeing three beside each other makes room for it.
        foreach (var row in rows[2..5])
        {
            packer.Free(row.X, row.Y, Side);
        }

        // Rows 2, 3 and 4 make 24 pixels together, enough for 20, and the picture starts at the
        // top of the first.
        Assert.True(packer.TryPlace(Side, 20, out _, out var y));
        Assert.Equal(rows[2].Y, y);
    }

    [Fact]
    public void AnEmptiedPageTakesTheLargestPictureAgain()
    {
        var packer = new ShelfPacker(Side);
        var placed = FillWith(packer, 24, 10);
        Assert.False(packer.IsEmpty);

        placed.ForEach(corner => packer.Free(corner.X, corner.Y, 24));
        Assert.True(packer.IsEmpty);
        // A corner can be given back only once.
        Assert.Throws<ArgumentException>(() => packer.Free(placed[0].X, placed[0].Y, 24));
        Assert.True(packer.TryPlace(Side, Side, out _, out _));
    }

    /// <summary>
    /// Ends at the first refusal and returns the corners in the order they were handed out.
    /// </summary>
    private static List<(int X, int Y)> FillWith(ShelfPacker packer, int width, int height)
    {
        List<(int, int)> placed = [];
        while (packer.TryPlace(width, height, out var x, out var y))
        {
            placed.Add((x, y));
        }

        return placed;
    }
}
