/*
 * Draws the text from back to front: shadow, outline, then the letters themselves. Draw takes the
 * fitted block, stops early if nothing would show, and calls DrawPass once for each of these.
 * Without a mesh modifier a pass draws the block's runs, one for each colour. With one,
 * ModifiedLetters lays a quad for each letter and lets Modify move or recolour them, and DrawPass
 * then reads letter i from the six vertices starting at i * 6.
 */
namespace Korvan.Engine;

public partial class Text
{
    protected internal override void Draw(Painter painter)
    {
        if (Value == "" || Color.A * painter.Tint.A <= 0)
        {
            return;
        }

        var block = Block;
        var mesh = HasMeshModifier ? ModifiedLetters(block) : null;
        // Room for strokes outside their cells, in every direction: size 24, outline 2 and shadow
        // offset (3, -4) give 6 + 2 + 5 = 13.
        float margin = FontSize / 4 + (Outline?.Width ?? 0) + (Shadow?.Offset.Length() ?? 0);
        // A modifier may move letters anywhere, so the block's own bounds say nothing about where
        // they end up.
        var bounds = mesh is null ? block.Bounds.Transformed(Matrix3x2.CreateTranslation(TopLeft)).Grown(margin) : painter.VisibleRect;
        if (!painter.Shows(bounds, Color))
        {
            return;
        }

        // Faded one by one, the outline and the shadow would show through the letters.
        float alpha = Color.A * painter.Tint.A;
        bool fadesAsOne = alpha < 1 && (Outline is not null || Shadow is not null);
        // The opacity goes either to the layer or to the tint, never both, or it would count
        // twice. For the same reason letters are coloured with Color.WithAlpha(1).
        painter.Tint = painter.Tint.WithAlpha(fadesAsOne ? 1 : alpha);
        if (fadesAsOne)
        {
            painter.BeginLayer(bounds, alpha);
        }

        if (Shadow is { } shadow)
        {
            // The shadow takes the outline's width, so that it has the shape of the outlined
            // letters.
            DrawPass(painter, block, mesh, new Pass(shadow.Color, Outline?.Width ?? 0, shadow.Offset));
        }

        if (Outline is { } outline)
        {
            DrawPass(painter, block, mesh, new Pass(outline.Color, outline.Width, Vector2.Zero));
        }

        DrawPass(painter, block, mesh, new Pass(null, 0, Vector2.Zero));
        if (fadesAsOne)
        {
            painter.End();
        }
    }

    private void DrawPass(Painter painter, TextBlock block, Mesh? mesh, Pass pass)
    {
        if (mesh is null)
        {
            var placement = Matrix3x2.CreateTranslation(TopLeft + pass.Offset);
            foreach (var run in block.Runs(VisibleLetters))
            {
                painter.Glyphs(run.Blob, placement, pass.ColorFor(run.Color ?? Color.WithAlpha(1)), pass.Outline);
            }

            return;
        }

        var letters = block.Layout.Letters;
        // Modify may leave fewer vertices than letters, so only whole quads are read.
        for (int i = 0; i < Math.Min(VisibleLetters, Math.Min(letters.Length, mesh.Vertices.Count / 6)); i++)
        {
            // CellToQuad divides by the cell's width, so a letter without advance must not reach
            // it.
            if (!letters[i].IsBlank && letters[i].Advance > 0)
            {
                var placement = CellToQuad(Cell(letters[i]), mesh.Vertices, i * 6) * Matrix3x2.CreateTranslation(pass.Offset);
                painter.Glyphs(block.LetterBlob(i), placement, pass.ColorFor(mesh.Vertices[i * 6].Color), pass.Outline);
            }
        }
    }

    private Mesh ModifiedLetters(TextBlock block)
    {
        var mesh = BeginMesh();
        foreach (var line in block.Lines)
        {
            // Blank letters get a quad too, because DrawPass finds a letter's quad by counting.
            foreach (var letter in block.Layout.Letters.AsSpan(line.Start..line.End))
            {
                var pen = Matrix3x2.CreateTranslation(TopLeft + block.StartOf(line) + new Vector2(letter.X, 0));
                mesh.AddRect(Cell(letter).Transformed(pen), letter.Color ?? Color.WithAlpha(1), new Rect(0, 0, 1, 1));
            }
        }

        Modify(mesh);
        return mesh;
    }

    /// <summary>
    /// The cell in pen space, with the baseline at y = 0: at size 100 it reaches from -13 to 87.
    /// </summary>
    private static Rect Cell(in TextLayout.Letter letter) => new(0, (TextLayout.Middle - 0.5f) * letter.Size, letter.Advance, letter.Size);

    // A letter follows its quad as an outline rather than as a picture, so it stays sharp however it is turned.
    private static Matrix3x2 CellToQuad(Rect cell, List<Vertex> vertices, int first)
    {
        // Needs the quad's vertices in order: a corner, the one above it, then one across from
        // that first corner along the width. The fourth corner is not read, so a letter can be
        // turned, scaled or slanted but not bent. An unmoved quad gives right (1, 0) and up (0,
        // 1), a plain shift.
        var corner = vertices[first].Position;
        var up = (vertices[first + 1].Position - corner) / cell.Height;
        var right = (vertices[first + 2].Position - corner) / cell.Width;
        return Matrix3x2.CreateTranslation(-cell.Min) * new Matrix3x2(right.X, right.Y, up.X, up.Y, corner.X, corner.Y);
    }

    private readonly record struct Pass(Color? Color, float Outline, Vector2 Offset)
    {
        /// <summary>
        /// A half-transparent letter halves its shadow and outline as well: 0.5 * 0.5 gives 0.25.
        /// </summary>
        public Color ColorFor(Color letter) => Color is { } own ? own.WithAlpha(own.A * letter.A) : letter;
    }
}
