/*
 * Lays out the notice as a template that ShareController instantiates by TemplatePath just before
 * a capture and destroys afterwards.
 */
namespace Korvan;

/// <summary>The rights notice in the corner of a shared screenshot.</summary>
public static class CopyRight
{
    public const string TemplatePath = "Prefabs/Common/CopyRight";

    private static readonly TextStyle Style = new(20, Palette.Paper, FontWeight.Bold) { Outline = new TextOutline(Palette.Ink) };

    /// <summary>
    /// The largest short as sort order puts the notice in front of canvases with lower orders.
    /// </summary>
    [Template(TemplatePath)]
    private static Node Layout() =>
        Ui.Canvas("CopyRight",
            Ui.Text("Text", $"© {Device.ProductName} Project", Style).Anchored(Anchor.LowerRight, -16, 10))
        .SortOrder(short.MaxValue);
}
