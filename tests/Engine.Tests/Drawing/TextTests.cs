/*
 * Checks how Text lays out and draws a string: where lines break, how tags are read, how text is
 * cut short, shrunk, aligned and outlined, and how carets map to points. Most tests show one Text
 * and take it from Bind, then compare its Lines, joined with '|' so that each break can be seen,
 * or sample pixels around the middle of the screen. Two go to Fonts directly, one of them to hold
 * VisibleText to what the fonts really draw.
 */
using CsCheck;
using System.Text;

namespace Korvan.Engine.Tests;

public class TextTests : DrawingFixture
{
    /// <summary>
    /// Five full-width letters fill the width of 100. A full stop, comma, small letter or
    /// long-vowel mark may not start a line, so the letter before it moves down too. A run of long
    /// marks has no such break and is split at five. Each newline makes a line, even an empty last
    /// one. With size 40, あいう takes 20 + 20 + 40 = 80, so the 40 of え must go to the next line.
    /// </summary>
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

    // A line ends where a word does rather than at its very end when that leaves little room empty, the better the break the more room;
    // it splits a run of katakana, a number or a bracketed name, or starts with a particle or the end of an inflection, only when it must.
    [Theory]
    [InlineData("効　果: 敵全体に攻撃力の352%のダメージを与えて吹き飛ばす", 208, "効　果: 敵全体に攻撃力の|352%のダメージを与えて|吹き飛ばす")]
    [InlineData("効　果: ランダムな敵5体に攻撃力の196%のダメージを与えて吹き飛ばす", 208, "効　果: ランダムな敵5体に|攻撃力の196%のダメージを|与えて吹き飛ばす")]
    [InlineData("かぼちゃメダルを集めて、ごほうびと交換しよう！", 150, "かぼちゃメダルを|集めて、ごほうびと|交換しよう！")]
    [InlineData("イベントクエストをクリアすると「かぼちゃメダル」が手に入ります。", 150, "イベントクエストを|クリアすると|「かぼちゃメダル」が|手に入ります。")]
    [InlineData("ランキング報酬は毎月1日に届きます", 150, "ランキング報酬は|毎月1日に届きます")]
    [InlineData("本作は無料です。ショップに価格が表示されますが、実際のお金が請求されることはありません。", 575, "本作は無料です。ショップに価格が表示されますが、実際のお金が請求されることは|ありません。")]
    [InlineData("ひらがなだけがつづくながいぶんしょう", 150, "ひらがなだけがつづく|ながいぶんしょう")]
    [InlineData("Tap anywhere to start the game", 150, "Tap anywhere to |start the game")]
    [InlineData("18秒間、味方全員の最大HPを352%アップ", 150, "18秒間、味方全員の|最大HPを352%|アップ")]
    [InlineData("カガリの攻撃力を352%アップ！", 208, "カガリの攻撃力を352%|アップ！")]
    [InlineData("かけだしログインボーナス", 150, "かけだし|ログインボーナス")]
    [InlineData("いっしょにお使いのコンピューターの中で動いており、定期メンテナンスはありません。", 208, "いっしょにお使いの|コンピューターの中で|動いており、定期|メンテナンスはありません。")]
    [InlineData("【収穫祭の魔女】ネルカなどのボーナスキャラクターをチームに入れると、もらえるメダルが増えます。", 330, "【収穫祭の魔女】ネルカなどの|ボーナスキャラクターをチームに入れると、|もらえるメダルが増えます。")]
    [InlineData("10+1回の最後の1人は★3以上が確定します。", 208, "10+1回の最後の1人は★3|以上が確定します。")]
    [InlineData("このゲームで、実際のお金が請求されることはありません。", 208, "このゲームで、実際のお金が|請求されることはあり|ません。")]
    [InlineData("提供割合は、ガチャ画面からご確認いただけます。", 208, "提供割合は、ガチャ画面から|ご確認いただけます。")]
    [InlineData("キャラクターを1回限界突破させ、レベル上限を10上げる。", 208, "キャラクターを1回限界突破|させ、レベル上限を|10上げる。")]
    [InlineData("自身の吹き飛ばされ率を352%ダウン", 150, "自身の吹き飛ばされ|率を352%ダウン")]
    [InlineData("ショップの価格と購入画面は、すべて体験用のものです。", 208, "ショップの価格と|購入画面は、すべて体験用の|ものです。")]
    [InlineData("15秒間、「四季の祭り」の味方の攻撃力を352%アップ", 150, "15秒間、|「四季の祭り」の|味方の攻撃力を352%|アップ")]
    [InlineData("12秒間、【流星の伝令】ティッタの攻撃力を352%アップ", 150, "12秒間、|【流星の伝令】|ティッタの攻撃力を|352%アップ")]
    [InlineData("すでに仲間のキャラクターが出たときは限界突破し、レベル上限が上がります。", 214, "すでに仲間のキャラクターが|出たときは限界突破し、|レベル上限が上がります。")]
    [InlineData("ひと粒で元気になれる。俊敏タイプの経験値が100増える。", 208, "ひと粒で元気になれる。|俊敏タイプの経験値が|100増える。")]
    public void LinesEndBetweenWordsWhereTheyCan(string value, float width, string lines)
    {
        // At size 15 a width of 150 holds ten full-width letters, which ひらがなだけがつづく fills exactly.
        // A space at a break stays on the line it ends, as in "Tap anywhere to ".
        Show(Ui.Text("Text", value, new TextStyle(15, Color.White, FontWeight.Bold)).Width(width).Bind(out Text text));
        Assert.Equal(lines, string.Join('|', text.Lines));
    }

    // A file's path in a window, "files/sprites___02_update___05_event___01_banner", has no spaces; its lines end at its separators.
    [Fact]
    public void APathWrapsAfterItsSeparatorsRatherThanInsideAWord()
    {
        var word = Gen.Char["abcdefghijklmnopqrstuvwxyz0123456789"].Array[1, 8].Select(letters => new string(letters));
        var separator = Gen.OneOf(Gen.Const("/"), Gen.Const("_"), Gen.Const("___"));
        // The first word is followed by 3 to 12 pairs of separator and word, so a path has 4 to 13
        // words.
        var path = Gen.Select(word, Gen.Select(separator, word, (between, next) => between + next).Array[3, 12])
            .Select((first, rest) => first + string.Concat(rest));
        path.Sample(value =>
        {
            var canvas = Show(Ui.Text("Text", value, new TextStyle(15, Color.White, FontWeight.Bold)).Width(150).Bind(out Text text));
            // Each of the 60 samples spawns its own canvas, which would otherwise stay until the
            // test ends.
            Lifecycle.DestroyLater(canvas);
            // Joining the lines must give back the path, so a break neither drops nor adds a
            // letter.
            Assert.Equal(value, string.Concat(text.Lines));

            // A short path fits on one line, with no break to look at.
            Assert.DoesNotContain(text.Lines.SkipLast(1), line => line[^1] is not ('/' or '_'));
            // A break inside "___" would pass the check above, since the line still ends in '_'.
            // This one catches it, as the next line would then start with '_'.
            Assert.DoesNotContain(text.Lines.Skip(1), line => line[0] == '_');
        }, iter: 60, threads: 1);
    }

    /// <summary>
    /// Four letters and the ellipsis fill the width of 100, and the height of 50 takes two lines.
    /// An opening bracket or a space just before the cut is dropped, giving あいう… and not あいう「….
    /// Without wrapping, each line between newlines is cut by itself. Empty lines past the last
    /// that fits bring no ellipsis.
    /// </summary>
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
        // Text that has been cut counts as fitting, so Overflows is false in these cases.
        Assert.Equal((lines, false), (string.Join('|', text.Lines), text.Overflows));
    }

    [Fact]
    public void AnEllipsisIsDrawnWhereTheCutLettersWouldBe()
    {
        Show(Ui.Text("Text", "■■■■■■", Body with { Size = 40 }).Size(200, 50).NoWrap().Truncated());
        // Five cells of 40 fill the width of 200, with centres from -80 to 80. The fifth holds the
        // ellipsis: its middle dot is white at (80, 0), while the black 12 units higher tells it
        // from a square.
        AssertPixels((-80, 0, Color.White), (80, 0, Color.White), (80, 12, Color.Black));
    }

    /// <summary>
    /// A known tag is removed even when it is never closed. One with an unreadable colour, or a
    /// closing tag with nothing to close, stays as plain text.
    /// </summary>
    [Theory]
    [InlineData("を<color=#f53190>3</color><size=17>個</size>", "を3個")]
    [InlineData("<color=#ff0c8680>開いたまま", "開いたまま")]
    [InlineData("1 < 2 <color=#zz>> </size>", "1 < 2 <color=#zz>> </size>")]
    public void OnlyKnownTagsAreRead(string value, string plain) => Assert.Equal(plain, RichText.Strip(value));

    [Fact]
    public void TagsColourLettersUnlessSwitchedOff()
    {
        Show(Ui.Text("Text", "■<color=#00ff00>■</color>", Body with { Color = Red, Size = 40 }).Outlined(Blue, 8).Bind(out Text text));
        // The two squares of 40 are centred at -20 and 20, so a point 20 up lies on the edge of
        // the first, where the outline shows.
        AssertPixels((-20, 0, Red), (20, 0, Green), (-20, 20, Blue));

        text.Alpha = 0.5f;
        // Half of red over black is (0.5, 0, 0). With no blue in it, the outline must not show
        // through the faded letter.
        AssertPixels((-20, 0, new Color(0.5f, 0, 0)), (20, 0, new Color(0, 0.5f, 0)));

        text.IsRich = false;
        // With tags switched off, their characters count as letters too.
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

    /// <summary>
    /// Six letters in 100 allow 16.67, which becomes 16. Ten would need 10, so the size stops at
    /// the minimum of 15 and the text overflows. Sizes in tags shrink in proportion: at 18, the 10
    /// becomes 10 * 18 / 20 = 9, and 5 * 18 + 9 = 99 fits. The minimum does not bind these, so the
    /// smallest letter may be under 15.
    /// </summary>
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
        // Dots standing on the baseline, as in Latin type, would leave the middle black.
        AssertPixels((0, 0, Color.White), (0, -62, Color.Black));
    }

    [Theory]
    [InlineData("あ戦A★", true)]
    [InlineData(" \u3000\u2003", false)]
    public void OnlyAShapeWithInkLeavesAny(string letters, bool leavesInk) =>
        Assert.All(letters.EnumerateRunes(), letter => Assert.Equal(leavesInk, Fonts.LeavesInk(letter)));

    // The server, which has no typefaces, judges by the same table, so the table must know what these draw as nothing.
    [Fact]
    public void NothingThatTheFontsDrawBlankCountsAsVisible()
    {
        // Rune.IsValid leaves out the surrogates, for which the Rune constructor throws.
        var blanks = Enumerable.Range(0, 0x110000).Where(Rune.IsValid).Select(value => new Rune(value))
            .Where(letter => VisibleText.IsVisible(letter) && Fonts.CanDraw(letter) && !Fonts.LeavesInk(letter))
            .Select(letter => $"U+{letter.Value:X4}");
        Assert.Empty(blanks);
    }

    [Fact]
    public void CaretsAndPointsAgree()
    {
        Show(Ui.Text("Text", "あい\nう", Body).Size(100).Align(Anchor.UpperLeft).Bind(out Text text));

        // Index 4 is the end of the text, after う: one letter of 20 from the left edge at -50, and
        // on the second line, which spans 25 down to 0. A caret has no width.
        Assert.Equal(new Rect(-30, 0, 0, 25), text.CaretAt(4));
        // Four characters have five caret places. Index 2, before the newline, and index 3, after
        // it, must stay apart, although no letter lies between them.
        Assert.All(Enumerable.Range(0, 5), index => Assert.Equal(index, text.IndexAt(text.CaretAt(index).Center)));
    }
}
