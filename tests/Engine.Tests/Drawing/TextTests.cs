namespace Korvan.Engine.Tests;

public class TextTests : DrawingFixture
{
    [Theory]
    [InlineData("あいうえおかき", "あいうえお|かき")]
    [InlineData("あいうえお。かき", "あいうえ|お。かき")]
    [InlineData("あいうえ「お」", "あいうえ|「お」")]
    [InlineData("あいうえキャラ", "あいうえ|キャラ")]
    [InlineData("あいうえ12345", "あいうえ|12345")]
    [InlineData("ーーーーーーー", "ーーーーー|ーー")]
    [InlineData("あ\n\nい\n", "あ||い|")]
    [InlineData("あい<size=40>うえ</size>お", "あいう|えお")]
    public void LinesBreakByTheJapaneseRules(string value, string lines)
    {
        Show(Ui.Text("Text", value, Body).Width(100).Bind(out Text text));
        Assert.Equal(lines, string.Join('|', text.Lines));
    }

    [Theory]
    [InlineData("を<color=#f53190>3</color><size=17>個</size>", "を3個")]
    [InlineData("<color=#ff0c8680>開いたまま", "開いたまま")]
    [InlineData("1 < 2 <color=#zz>> </size>", "1 < 2 <color=#zz>> </size>")]
    public void OnlyKnownTagsAreRead(string value, string plain) => Assert.Equal(plain, RichText.Strip(value));

    [Fact]
    public void TagsColourLettersUnlessSwitchedOff()
    {
        Show(Ui.Text("Text", "■<color=#00ff00>■</color>", Body with { Color = Red, Size = 40 }).Outlined(Blue, 8).Bind(out Text text));
        AssertPixels((-20, 0, Red), (20, 0, Green), (-20, 20, Blue));

        text.Alpha = 0.5f;
        AssertPixels((-20, 0, new Color(0.5f, 0, 0)), (20, 0, new Color(0, 0.5f, 0)));

        text.IsRich = false;
        Assert.Equal(text.Value.Length, text.LetterCount);
    }

    [Theory]
    [InlineData(Anchor.UpperLeft, -90, 87)]
    [InlineData(Anchor.MiddleCenter, 0, 0)]
    [InlineData(Anchor.LowerRight, 90, -87)]
    public void TextIsAlignedInItsRectangle(Anchor alignment, float x, float y)
    {
        Show(Ui.Text("Text", "■", Body).Size(200).Align(alignment));
        AssertPixels((x - 5, y - 5, Color.White), (x + 5, y + 5, Color.White));
    }

    [Theory]
    [InlineData("あいうえお", 20, 20, false)]
    [InlineData("あいうえおか", 16, 16, false)]
    [InlineData("あいうえおかきくけこ", 15, 15, true)]
    [InlineData("あいう<size=10>え</size> ", 20, 10, false)]
    [InlineData("あいうえお<size=10>か</size>", 18, 9, false)]
    public void TextShrinksToFitButNotBelowItsMinimum(string value, float size, float smallest, bool overflows)
    {
        Show(Ui.Text("Text", value, Body).Size(100, 24).ShrinkToFit(15).Bind(out Text text));
        Assert.Equal((size, smallest, overflows), (text.FittedSize, text.SmallestLetterSize, text.Overflows));
    }

    [Fact]
    public void AnEllipsisStandsAtMidHeight()
    {
        Show(Ui.Text("Text", "…", Body with { Size = 200 }));
        AssertPixels((0, 0, Color.White), (0, -62, Color.Black));
    }

    [Fact]
    public void CaretsAndPointsAgree()
    {
        Show(Ui.Text("Text", "あい\nう", Body).Size(100).Align(Anchor.UpperLeft).Bind(out Text text));

        Assert.Equal(new Rect(-30, 0, 0, 25), text.CaretAt(4));
        Assert.All(Enumerable.Range(0, 5), index => Assert.Equal(index, text.IndexAt(text.CaretAt(index).Center)));
    }
}
