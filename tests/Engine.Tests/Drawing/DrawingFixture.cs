namespace Korvan.Engine.Tests;

/// <summary>Shows a tree on a canvas and looks at the result. Points are canvas units from the middle of the screen.</summary>
public abstract class DrawingFixture : EngineFixture
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);
    protected static readonly TextStyle Body = new(20, Color.White);

    /// <summary>20 units square: red at the top left, green at the top right, blue below.</summary>
    protected static Sprite Flag(Insets border = default) =>
        new("Flag", Texture.Generate(40, 40, (x, y) => y >= 20 ? Blue : x < 20 ? Red : Green), border: border);

    protected static Node Show(params IEnumerable<Node?> children)
    {
        var canvas = Ui.Canvas("Canvas", children).Spawn();
        Step();
        return canvas;
    }

    protected static Vector2 OnScreen(float x, float y) => Screen.Size / 2 + new Vector2(x, y) * Canvas.PixelsPerUnit;

    protected static void AssertPixels(params (float X, float Y, Color Color)[] expected)
    {
        var picture = ScreenCapture.Take();
        foreach (var (x, y, color) in expected)
        {
            var found = picture.GetPixel((int)OnScreen(x, y).X, (int)(Screen.Height - OnScreen(x, y).Y));
            float difference = Math.Abs(found.R - color.R) + Math.Abs(found.G - color.G) + Math.Abs(found.B - color.B);
            Assert.True(difference < 0.05f, $"Expected {color} at ({x}, {y}) but found {found}.");
        }

        picture.Destroy();
    }
}
