/*
 * Works out the rectangle to fill, draws the shape for the mode into it, and sends that through a
 * mesh first when a modifier sits on the object. Sliced, tiled and bordered linear fills are split
 * into cells that meet in DrawShownPart, which crops each to the part that shows. Changing the
 * sprite, mode or amount needs no further call, since Draw reads them afresh.
 */
namespace Korvan.Engine;

/// <summary>Draws a sprite, or a solid rectangle when it has none.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Draws nothing, rather than a solid rectangle, while there is no sprite.</summary>
    public bool HidesWithoutSprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>Fits a simple or filled sprite inside the rectangle, towards the pivot, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a sliced image draws the part inside its border.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Draws the sprite flipped left to right, leaving the object's children as they are.</summary>
    public bool Mirrored { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>
    /// NaN is caught first because Clamp would let it through.
    /// </summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public override Sprite? MainSprite => Sprite;

    /// <summary>Gives the object the size of its sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            // With the anchors together, SizeDelta is the object's whole size and no longer
            // depends on the parent.
            Node.AnchorMax = Node.AnchorMin;
            Node.SizeDelta = Sprite.Size;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var rect = DrawnRect();
        if (!rect.HasArea() || (Sprite is null ? HidesWithoutSprite : !Sprite.CanBeDrawn))
        {
            return;
        }

        if (Mirrored)
        {
            painter.Transform(Matrix3x2.CreateScale(-1, 1, rect.Center));
        }

        if (!HasMeshModifier)
        {
            DrawShape(painter, rect);
            return;
        }

        // The shape is collected as triangles, and collecting ends before the modified mesh is
        // drawn, so that the mesh itself reaches the picture.
        var mesh = BeginMesh();
        painter.CollectInto(mesh);
        DrawShape(painter, rect);
        painter.CollectInto(null);
        Modify(mesh);
        painter.Mesh(mesh, Sprite);
    }

    private Rect DrawnRect()
    {
        var rect = Node.Rect;
        if (!PreserveAspect || Sprite is null || Mode is ImageMode.Sliced or ImageMode.Tiled)
        {
            return rect;
        }

        // The smaller ratio fits both sides: a 100 by 50 sprite in a 200 by 200 rectangle becomes
        // 200 by 100, and a pivot of 0.5 leaves 50 units below it.
        var size = Sprite.Size * Math.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
        var min = rect.Min + (rect.Size - size) * Node.Pivot;
        return RectGeometry.Between(min, min + size);
    }

    private void DrawShape(Painter painter, Rect rect)
    {
        // Order matters: a linear fill keeps its sliced borders even at 1, while a full radial
        // fill, or a sliced image without a border, falls through to the plain sprite.
        switch (Mode)
        {
            case ImageMode.Filled when FillMethod == FillMethod.Linear:
                DrawLinearFill(painter, rect);
                break;
            case ImageMode.Filled when FillAmount < 1:
                // Relies on the order of FillOrigin: Left starts at 180 degrees, Top at 90, Right
                // at 0, Bottom at -90. A clockwise quarter from Top sweeps -90 degrees.
                painter.Sector(Sprite, rect, 180 - 90 * (int)FillOrigin, FillAmount * (FillClockwise ? -360 : 360), Color);
                break;
            case ImageMode.Sliced when Sprite is { HasBorder: true }:
                DrawSliced(painter, Sprite, rect, rect);
                break;
            case ImageMode.Tiled when Sprite is not null:
                DrawTiled(painter, Sprite, rect);
                break;
            default:
                painter.Sprite(Sprite, rect, Color);
                break;
        }
    }

    private void DrawLinearFill(Painter painter, Rect rect)
    {
        var fraction = FillOrigin switch
        {
            FillOrigin.Left => new Rect(0, 0, FillAmount, 1),
            FillOrigin.Right => new Rect(1 - FillAmount, 0, FillAmount, 1),
            FillOrigin.Bottom => new Rect(0, 0, 1, FillAmount),
            _ => new Rect(0, 1 - FillAmount, 1, FillAmount),
        };
        if (Sprite is { HasBorder: true })
        {
            // The slices are laid out for the full rectangle and then cropped, so corners keep
            // their size as the amount falls.
            DrawSliced(painter, Sprite, rect, rect.Portion(fraction));
        }
        else
        {
            painter.Patch(Sprite, fraction, rect.Portion(fraction), Color);
        }
    }

    private void DrawSliced(Painter painter, Sprite sprite, Rect rect, Rect shown)
    {
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);

        // In a rectangle too small for them the corners shrink evenly, so that round ones stay round.
        var room = rect.Size / (low + high);
        // Borders of 20 and 20 in a width of 30 give 0.75, so each takes 15. An axis without
        // borders divides to infinity and sets no limit.
        float scale = Math.Min(1 / sprite.Density, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> from = [Vector2.Zero, low / sprite.Region.Size, Vector2.One - high / sprite.Region.Size, Vector2.One];
        ReadOnlySpan<Vector2> to = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        for (int slice = 0; slice < 9; slice++)
        {
            // Slices count from the bottom left, row by row, so 4 is the centre.
            if (slice != 4 || FillCenter)
            {
                DrawShownPart(painter, WithoutZeroSides(Cell(from, slice), sprite), Cell(to, slice), shown);
            }
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int slice) =>
        RectGeometry.Between(new(lines[slice % 3].X, lines[slice / 3].Y), new(lines[slice % 3 + 1].X, lines[slice / 3 + 1].Y));

    // Borders that meet in the middle of a sprite stretch the pixel where they meet.
    private static Rect WithoutZeroSides(Rect fraction, Sprite sprite)
    {
        // In a region 100 pixels wide, borders of 50 and 50 leave a centre of no width, which is
        // widened to 0.495 to 0.505.
        var reach = Vector2.Max(fraction.Size, Vector2.One / sprite.Region.Size) / 2;
        return RectGeometry.Between(fraction.Center - reach, fraction.Center + reach);
    }

    private void DrawTiled(Painter painter, Sprite sprite, Rect rect)
    {
        // Only tiles from the visible part are visited: with tiles 64 wide and the view starting
        // 150 units in, columns begin at 2.
        var visible = rect.CutTo(painter.VisibleRect);
        var first = (visible.Min - rect.Min) / sprite.Size;
        var end = (visible.Max - rect.Min) / sprite.Size;
        for (int row = (int)first.Y; row < end.Y; row++)
        {
            for (int column = (int)first.X; column < end.X; column++)
            {
                var min = rect.Min + new Vector2(column, row) * sprite.Size;
                DrawShownPart(painter, new Rect(0, 0, 1, 1), RectGeometry.Between(min, min + sprite.Size), rect);
            }
        }
    }

    private void DrawShownPart(Painter painter, Rect fraction, Rect rect, Rect shown)
    {
        var part = rect.CutTo(shown);
        if (part.HasArea())
        {
            // The sprite is cropped by the same share as the cell, not squeezed: a cell from 0 to
            // 100 cut at 25 shows the first quarter of its fraction.
            var partOfRect = RectGeometry.Between((part.Min - rect.Min) / rect.Size, (part.Max - rect.Min) / rect.Size);
            painter.Patch(Sprite, fraction.Portion(partOfRect), part, Color);
        }
    }
}
