/*
 * Turns taps and drags into InputFeed events and steps the engine so that they take effect before
 * a test looks.
 */
namespace Korvan.Engine.Tests;

/// <summary>A canvas and a hand. Points are canvas units from the middle of the screen.</summary>
public abstract class PointerFixture : EngineFixture
{
    protected static Vector2 Point(float x, float y) => Screen.Size / 2 + new Vector2(x, y);

    protected static Node Show(params Node[] children)
    {
        var canvas = Ui.Canvas("Canvas", children).Spawn();
        Step();
        return canvas;
    }

    protected static void Tap(float x = 0, float y = 0)
    {
        InputFeed.Press(Point(x, y));
        InputFeed.Release(Point(x, y));
        // A touch shows one phase a frame, so the press and the release need a frame each.
        Step(2);
    }

    protected static void Drag(float dx, float dy, bool release = true)
    {
        InputFeed.Press(Point(0, 0));
        // Moves in quarters, a frame apart: a drag of 40 passes 0, 10, 20, 30 and 40.
        for (var i = 0; i <= 4; i++)
        {
            InputFeed.Move(Point(dx * i / 4, dy * i / 4));
            Step();
        }

        if (release)
        {
            InputFeed.Release(Point(dx, dy));
            Step();
        }
    }
}
