namespace Korvan.Engine.Tests;

public class TextTests : DrawingFixture
{
    [Theory]
    [InlineData("あいうえおかき", "あいうえお|かき")]
    [InlineData("あいうえお。かき", "あいうえ|お。かき")]
    [InlineData("あいうえ「お」", "あいうえ|「お」")]
    [InlineData("あいうえキャラ", "あいうえ|キャラ")]
    [InlineData("あいうえおっと", "あいうえ|おっと")]
    [InlineData("あいうえお、か", "あいうえ|お、か")]
    [InlineData("アイウエオー", "アイウエ|オー")]
    [InlineData("あいうえ12345", "あいうえ|12345")]
    [InlineData("ーーーーーーー", "ーーーーー|ーー")]
    [InlineData("あ\n\nい\n", "あ||い|")]
    [InlineData("あい<size=40>うえ</size>お", "あいう|えお")]
    public void LinesBreakByTheJapaneseRules(string value, string lines)
    {
        Show(Ui.Text("Text", value, Body).Width(100).Bind(out Text text));
        Assert.Equal(lines, string.Join('|', text.Lines));
    }

    // A line keeps a Japanese word whole when it can end between words with no more than five letters, and half of it, left empty.
    [Theory]
    [InlineData("効　果: 敵全体に攻撃力の352%のダメージを与えて吹き飛ばす", 208, "効　果: 敵全体に攻撃力の|352%のダメージを与えて|吹き飛ばす")]
    [InlineData("効　果: ランダムな敵5体に攻撃力の196%のダメージを与えて吹き飛ばす", 208, "効　果: ランダムな敵5体に|攻撃力の196%のダメージを|与えて吹き飛ばす")]
    [InlineData("かぼちゃメダルを集めて、ごほうびと交換しよう！", 150, "かぼちゃメダルを|集めて、ごほうびと|交換しよう！")]
    [InlineData("イベントクエストをクリアすると「かぼちゃメダル」が手に入ります。", 150, "イベントクエストを|クリアすると|「かぼちゃメダル」が|手に入ります。")]
    [InlineData("ランキング報酬は毎月1日に届きます", 150, "ランキング報酬は|毎月1日に届きます")]
    [InlineData("本作は無料です。ショップに価格が表示されますが、実際のお金が請求されることはありません。", 575, "本作は無料です。ショップに価格が表示されますが、実際のお金が請求されることは|ありません。")]
    [InlineData("ひらがなだけがつづくながいぶんしょう", 150, "ひらがなだけがつづく|ながいぶんしょう")]
    [InlineData("Tap anywhere to start the game", 150, "Tap anywhere to |start the game")]
    public void LinesEndBetweenWordsWhereTheyCan(string value, float width, string lines)
    {
        Show(Ui.Text("Text", value, new TextStyle(15, Color.White, FontWeight.Bold)).Width(width).Bind(out Text text));
        Assert.Equal(lines, string.Join('|', text.Lines));
    }

    [Theory]
    [InlineData("あいうえおかきくけこさしすせそ", true, "あいうえお|かきくけ…")]
    [InlineData("あいうえおかき", false, "あいうえ…")]
    [InlineData("あいう「えおか", false, "あいう…")]
    [InlineData("あいう えおか", false, "あいう…")]
    [InlineData("あいうえお", false, "あいうえお")]
    [InlineData("あいうえお\n\n\n", true, "あいうえお|")]
    [InlineData("あいうえおかき\nくけ", false, "あいうえ…|くけ")]
    public void ATextCutShortEndsInAnEllipsis(string value, bool wraps, string lines)
    {
        Show(Ui.Text("Text", value, Body).Size(100, 50).Truncated().Bind(out Text text));
        text.Wraps = wraps;
        Step();
        Assert.Equal((lines, false), (string.Join('|', text.Lines), text.Overflows));
    }

    [Fact]
    public void AnEllipsisIsDrawnWhereTheCutLettersWouldBe()
    {
        Show(Ui.Text("Text", "■■■■■■", Body with { Size = 40 }).Size(200, 50).NoWrap().Truncated());
        AssertPixels((-80, 0, Color.White), (80, 0, Color.White), (80, 12, Color.Black));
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
