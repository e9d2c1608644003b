using SkiaSharp;

namespace Korvan.Engine;

/// <summary>Takes a picture of the screen as it is now. It needs no window.</summary>
public static class ScreenCapture
{
    public static Texture Take()
    {
        using var bitmap = new SKBitmap(Skia.Pixels(Screen.Width, Screen.Height));
        using var renderer = new Renderer();
        renderer.Prepare();
        renderer.Draw(bitmap.GetPixels(), bitmap.Width, bitmap.Height, bitmap.RowBytes);
        return new Texture("Screen", Skia.Freeze(bitmap));
    }

    /// <summary>Writes a PNG file, which appears whole or not at all.</summary>
    public static void Save(string path)
    {
        var picture = Take();
        byte[] png = picture.ToPng();
        picture.Destroy();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path + ".tmp", png);
        File.Move(path + ".tmp", path, overwrite: true);
    }
}
