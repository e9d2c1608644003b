using Korvan.Engine;
using SkiaSharp;

namespace Korvan.ContentBuilder.Tests;

public sealed class SceneryTests
{
    [Fact]
    public void ScrollingPicturesMeetThemselvesWithoutASeam()
    {
        var scrolling = new Catalogue(new Sources(Workspace.Find()), Catalogue.AllProducers()).Assets
            .Where(asset => asset.Bundle.Contains("/battle_bg/") || asset.Address == "ui/backdrops@title")
            .ToList();

        Assert.NotEmpty(scrolling);
        Assert.Empty(scrolling.AsParallel().Where(HasSeam).Select(asset => asset.Name).ToList());
    }

    // A seam is a run of rows in which the two edges differ; an outline that merely crosses the edge is a short one.
    private static bool HasSeam(Asset asset)
    {
        using var bitmap = SKBitmap.Decode(PackedPicture.FromBytes(asset.Recipe.Bake()).Encoded);
        var broken = Enumerable.Range(0, bitmap.Height)
            .Select(y => Distance(bitmap.GetPixel(0, y), bitmap.GetPixel(bitmap.Width - 1, y)) > 40);
        return broken.Chunk(24).Any(rows => rows.Count(isBroken => isBroken) > 20);
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Alpha - b.Alpha)
        + (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue)) * Math.Min(a.Alpha, b.Alpha) / 255;
}
