/*
 * Draws chosen sprites onto one PNG for looking them over together. Write keeps the catalogue's
 * picture assets that match one of the comma-separated patterns, bakes them, and passes the
 * results to Arrange, which scales and places them in rows, and then to Draw, which paints the
 * cells and writes the file. A pattern list that matches nothing is refused at the start, so
 * Arrange and Draw can count on at least one sprite.
 */
using System.IO.Enumeration;
using Korvan.Engine;
using SkiaSharp;

namespace Korvan.ContentBuilder;

/// <summary>Lays out, with labels, the sprites whose name or "bundle@name" matches a wildcard pattern.</summary>
public static class ContactSheet
{
    private const int SheetWidth = 1800;
    private const int SheetArea = SheetWidth * 1200;
    private const int Gap = 8;
    private const int LabelHeight = 18;

    public static int Write(Workspace workspace, string patterns, string path)
    {
        var sources = new Sources(workspace);
        var assets = new Catalogue(sources, Catalogue.AllProducers()).Assets
            .Where(asset => asset.Recipe.Kind == AssetKind.Picture && patterns.Split(',').Any(pattern => Matches(pattern, asset)))
            .ToList();
        if (assets.Count == 0)
        {
            throw new ContentException("--sheet", $"no sprite matches {patterns}");
        }

        var oven = new Oven(sources, workspace.Cache, Console.Out);
        oven.Bake(assets);
        using var font = new SKFont(SKTypeface.FromFamilyName(Picture.FontFamily), 12);
        Draw(Arrange([.. assets.Select(asset => (asset.Name, PackedPicture.FromBytes(oven.Take(asset).Data)))], font), font, path);
        return assets.Count;
    }

    private static bool Matches(string pattern, Asset asset) =>
        FileSystemName.MatchesSimpleExpression(pattern, asset.Name) || FileSystemName.MatchesSimpleExpression(pattern, asset.Address);

    private static List<Cell> Arrange(List<(string Name, PackedPicture Picture)> sprites, SKFont font)
    {
        var area = sprites.Sum(sprite => (float)sprite.Picture.Width * sprite.Picture.Height);
        // One scale serves all the sprites, so their relative sizes stay true, and the cap of 1
        // keeps small sets from being enlarged. A hundred sprites of 256 by 256 cover 6,553,600
        // pixels against a SheetArea of 2,160,000, which gives about 0.57.
        var scale = Math.Min(MathF.Sqrt(SheetArea / area), 1);
        // The widest sprite must also fit between the side gaps, in 1784 pixels: one 3568 wide
        // brings the scale down to 0.5.
        scale = Math.Min(scale, (SheetWidth - 2f * Gap) / sprites.Max(sprite => sprite.Picture.Width));
        var cells = new List<Cell>();
        float x = Gap, y = Gap, bottom = 0;
        foreach (var (name, picture) in sprites)
        {
            // A label wider than its picture sets the cell's width, or it would run into the next
            // label.
            var width = Math.Max(picture.Width * scale, font.MeasureText(name));
            // A new row starts below the lowest picture so far, not just below the last one.
            if (x + width > SheetWidth)
            {
                (x, y) = (Gap, bottom + Gap);
            }

            // y is the top of the label, and the picture hangs LabelHeight below it.
            cells.Add(new Cell(name, picture, SKRect.Create(x, y + LabelHeight, picture.Width * scale, picture.Height * scale)));
            bottom = Math.Max(bottom, cells[^1].Area.Bottom);
            x += width + Gap;
        }

        return cells;
    }

    private static void Draw(List<Cell> cells, SKFont font, string path)
    {
        // Gaps and labels are not part of SheetArea, so the height comes from the cells and may
        // exceed 1200.
        using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, (int)cells.Max(cell => cell.Area.Bottom) + Gap));
        using var label = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var backing = new SKPaint { Color = new SKColor(0x8A, 0x94, 0xA8) };
        surface.Canvas.Clear(new SKColor(0x50, 0x58, 0x6C));
        foreach (var (name, picture, area) in cells)
        {
            using var image = SKImage.FromEncodedData(picture.Encoded);
            // The lighter backing shows a sprite's full extent through its transparent parts.
            surface.Canvas.DrawRect(area, backing);
            surface.Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            surface.Canvas.DrawText(name, area.Left, area.Top - 5, SKTextAlign.Left, font, label);
        }

        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        OutputFolder.WriteWhole(Path.GetFullPath(path), png.ToArray());
    }

    private sealed record Cell(string Name, PackedPicture Picture, SKRect Area);
}
