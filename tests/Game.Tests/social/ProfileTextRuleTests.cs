using System.Text;
using CsCheck;
using Korvan.LocalServer;

namespace Korvan.Tests;

/// <summary>
/// The game and the server meet only over the wire, so the input window holds its own copy of the server's rules for a profile's
/// texts; these keep the two copies alike.
/// </summary>
public sealed class ProfileTextRuleTests
{
    [Fact]
    public void TheWindowSortsEveryCodePointAsTheServerDoes()
    {
        var differing = Enumerable.Range(0, 0x110000).Where(Rune.IsValid).Select(value => new Rune(value))
            .Where(letter => (VisibleText.IsHidden(letter), VisibleText.IsVisible(letter))
                != (ProfileText.IsHidden(letter), ProfileText.IsVisible(letter)))
            .Select(letter => $"U+{letter.Value:X4}");
        Assert.Empty(differing);
    }

    [Fact]
    public void TheWindowRefusesWhatTheServerRefusesInTheServersWords()
    {
        string[] typed =
        [
            "", "   ", "ほし", " ほ し ", "ほ\u200Bし", "\u3164", "\u2800\uFFFC", "\u0301", "よろ\nしく", "\n", "よ\nろ\nしく", " \n ろ\n",
            new('あ', 10), new('あ', 11), new('あ', 40), new('あ', 41),
        ];
        foreach (var (server, window) in new[]
        {
            (ProfileText.Nickname, ProfileTextRule.Nickname), (ProfileText.Comment, ProfileTextRule.Comment),
        })
        {
            Assert.Equal((server.Subject, server.Longest, server.Lines), (window.Subject, window.Longest, window.Lines));
            Assert.All(typed, text => Assert.Equal(ServersRefusal(server, text), window.Refusal(text)));
        }
    }

    // Texts of every length around the limits, of letters, spaces of both widths, breaks and a hidden letter.
    [Fact]
    public void TheWindowAndTheServerAgreeOnTextsOfAnyLengthSpacesAndLines() =>
        Gen.Frequency((2, Gen.Const('\n')), (3, Gen.OneOf(' ', '\u3000')), (1, Gen.Const('\u200B')), (10, Gen.OneOf('あ', 'W', '。')))
            .Array[0, 46].Select(letters => new string(letters)).Sample(typed =>
            {
                Assert.Equal(ServersRefusal(ProfileText.Nickname, typed), ProfileTextRule.Nickname.Refusal(typed));
                Assert.Equal(ServersRefusal(ProfileText.Comment, typed), ProfileTextRule.Comment.Refusal(typed));
            }, iter: 2000);

    private static string? ServersRefusal(ProfileText rule, string typed)
    {
        try
        {
            rule.Take(typed, kept: null);
            return null;
        }
        catch (Refusal refusal)
        {
            return refusal.Message;
        }
    }
}
