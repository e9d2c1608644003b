using System.Text;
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
            "", "   ", "ほし", " ほ し ", "ほ\u200Bし", "\u3164", "\u2800\uFFFC", "\u0301", "よろ\nしく", "\n",
            new('あ', 10), new('あ', 11), new('あ', 40), new('あ', 41),
        ];
        foreach (var (server, window) in new[]
        {
            (ProfileText.Nickname, ProfileTextRule.Nickname), (ProfileText.Comment, ProfileTextRule.Comment),
        })
        {
            Assert.Equal((server.Subject, server.Longest), (window.Subject, window.Longest));
            Assert.All(typed, text => Assert.Equal(ServersRefusal(server, text), window.Refusal(text)));
        }
    }

    private static string? ServersRefusal(ProfileText rule, string typed)
    {
        try
        {
            rule.Take(typed);
            return null;
        }
        catch (Refusal refusal)
        {
            return refusal.Message;
        }
    }
}
