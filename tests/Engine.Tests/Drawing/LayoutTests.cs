/*
 * Checks the sizes and places that rows, columns and grids give their children. Show runs a first
 * step of layout; a later change is seen after another Step, or at once through Layouts.Rebuild.
 * Expected text sizes rest on the Body style, whose characters here are 20 units wide and whose
 * lines are 25 high.
 */
namespace Korvan.Engine.Tests;

public class LayoutTests : DrawingFixture
{
    [Fact]
    public void ARowHugsItsActiveChildrenInSiblingOrder()
    {
        var (a, b, c) = (Box(40, 20), Box(60, 40), Box(20, 20));
        var row = Ui.Row("Row", 10, a, b, c, Box(500, 500).IgnoreLayout()).Padding(5);
        Show(row);
        // The width is 40 + 60 + 20, two gaps of 10 and a padding of 5 at both ends; the ignored
        // box adds nothing. The centre of a is at -75 + 5 + 20 = -50.
        AssertNear(new(150, 50), row.Rect.Size);
        AssertNear(new(-50, 0), a.LocalPosition);

        b.SetActive(false);
        c.SetAsFirstSibling();
        Step();
        AssertNear(new(80, 30), row.Rect.Size);
        AssertNear(new(15, 0), a.LocalPosition);
    }

    [Fact]
    public void FlexibleChildrenShareWhatIsLeft()
    {
        var (one, two, stretched) = (Ui.Text("Text", "あ", Body).FlexibleWidth(), Box(0, 10).FlexibleWidth(2), Ui.Layer("Stretched"));
        var row = Ui.Row("Row", 0, Box(100, 10), one, two, stretched).Size(500, 60);
        Show(row);
        // The fixed box leaves 400, shared 1:2:1, so the text's own width of 20 does not count and
        // the layer takes one share.
        Assert.Equal([new(100, 25), new(200, 10), new Vector2(100, 60)], [one.Rect.Size, two.Rect.Size, stretched.Rect.Size]);

        row.SetWidth(900);
        Step();
        Assert.Equal(200, stretched.Rect.Width);
    }

    [Fact]
    public void HeightsFollowWrappedTextThroughNestedGroupsBeforeLateUpdate()
    {
        var row = Ui.Row("Row", 0, Box(40, 10), Ui.Text("Text", "あ", Body).FlexibleWidth().Bind(out Text text));
        var column = Ui.Column("Column", 10, row, Box(10, 30)).Width(140).ExpandWidths().With<HeightReader>();
        Show(column);

        text.Value = "あいうえおかきくけこさ";
        Step();

        // The text gets 140 - 40 = 100, which holds five characters a line, so its eleven
        // characters need three lines.
        Assert.Equal(3 * 25 + 10 + 30, column.Require<HeightReader>().Seen);
    }

    [Fact]
    public void AGridWrapsAtItsWidthAndCanBeRebuiltAtOnce()
    {
        var grid = Ui.Grid("Grid", new(40, 30), 10, Ui.Repeat(3, _ => Box(1, 1))).Width(150).Pivoted(Anchor.UpperLeft);
        Show(grid);

        var fourth = grid.Children[0].Copy(grid);
        Layouts.Rebuild(grid);

        AssertNear(new(150, 70), grid.Rect.Size);
        // Three cells with their gaps take 140 of the 150, so the fourth starts a second row, with
        // its centre 30 + 10 + 15 down.
        AssertNear(new(20, -55), fourth.LocalPosition);
    }

    [Fact]
    public void LayoutLeavesAMovedChildAndASizedTextAlone()
    {
        var (child, text) = (Box(40, 20), Ui.Text("Text", "あい", Body));
        Show(Ui.Row("Row", 0, child), text);
        Assert.Equal(new Vector2(40, 25), text.Rect.Size);

        child.LocalPosition = new Vector2(7, 7);
        text.SetWidth(300);
        Step();

        AssertNear(new(7, 7), child.LocalPosition);
        Assert.Equal(300, text.Rect.Width);
    }

    private static Node Box(float width, float height) => Ui.Node("Box").Size(width, height);

    private sealed class HeightReader : Component
    {
        public float Seen { get; private set; }

        protected override void OnLateUpdate() => Seen = Node.Rect.Height;
    }
}
