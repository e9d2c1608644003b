/*
 * Feeds short chapters to a library that already holds Settings, then checks the parsed page or
 * the error's message.
 */
namespace Korvan.Platform.Tests;

public sealed class ScenarioLibraryTests
{
    private const string Settings = "@layer < -400 0 1 Left\n@character anna アンナ figure face";

    [Fact]
    public void ASpokenLineKeepsItsSpacesBreaksAndCalls()
    {
        var library = Library();
        // In this verbatim string \n is a backslash and an n, which must come out as the real line
        // break expected below.
        library.Add("story", @"*start
            < anna smile one two\nthree | ShowEmotion 3 10 -5");

        var page = Assert.IsType<ScenarioPage>(Assert.Single(library.Find("start")!));
        var call = Assert.Single(page.Calls);
        Assert.Equal(("anna", "smile", "one two\nthree"), (page.Speaker, page.Expression, page.Text));
        // The numbers after ShowEmotion fill Arg3 onwards, which puts -5 in Arg5; Arg6 is absent,
        // so the default of 1 comes back.
        Assert.Equal((3, -5f, 1f), (call.Integer(Column.Arg3), call.Number(Column.Arg5), call.Number(Column.Arg6, 1)));
    }

    /// <summary>
    /// Each reason is a fragment of the message: a line number counted from 1, or the offending
    /// word, such as bella, whom Settings does not declare.
    /// </summary>
    [Theory]
    [InlineData("- before any label", "line 1")]
    [InlineData("*a\n@dance", "line 2")]
    [InlineData("*a\n< anna smile", "line 2")]
    [InlineData("@param speed fast", "fast")]
    [InlineData("*a\n< bella smile hello", "bella")]
    [InlineData("*a\n> anna smile hello", ">")]
    [InlineData("*a\n@bg moon", "moon")]
    public void AMalformedChapterIsRefusedAndNotKept(string script, string reason)
    {
        var library = Library();

        Assert.Contains(reason, Assert.Throws<FormatException>(() => library.Add("story", script)).Message);
        Assert.False(library.Has("story"));
    }

    private static ScenarioLibrary Library()
    {
        var library = new ScenarioLibrary();
        library.Add("settings", Settings);
        return library;
    }
}
