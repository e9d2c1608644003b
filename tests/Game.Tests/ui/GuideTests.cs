/*
 * Compares the csharp blocks of the screen guide with the example files as plain text. Each file
 * must be among the blocks, and the equal counts then catch a block that has no file.
 */
using System.Text.RegularExpressions;

namespace Korvan.Tests;

/// <summary>The guide's examples are files that this project compiles, so that the house rules run over them as over the game.</summary>
public sealed class GuideTests
{
    private const string Guide = "docs/screens.md";
    private const string Examples = "tests/Game.Tests/ui/guide";

    [Fact]
    public void EveryExampleInTheScreenGuideIsAFileOfTheTestsWordForWord()
    {
        // The captured text keeps the line break before the closing fence, so a file matches only
        // if it ends with one too.
        var shown = Regex.Matches(Read(Guide), "```csharp\n(.*?)```", RegexOptions.Singleline).Select(block => block.Groups[1].Value).ToList();
        var files = Directory.GetFiles(Path.Combine(Repository.Root, Examples), "*.cs").Order(StringComparer.Ordinal).ToList();

        Assert.NotEmpty(files);
        Assert.All(files, file => Assert.True(
            shown.Contains(Read(file)), $"{Guide} does not show {Path.GetFileName(file)} as it is; copy the file into the guide."));
        Assert.True(shown.Count == files.Count, $"{Guide} shows {shown.Count} blocks of code, and {Examples} holds {files.Count} files.");
    }

    /// <summary>
    /// Line endings are unified because the pattern and the comparison both expect a bare "\n",
    /// whatever the checkout uses.
    /// </summary>
    private static string Read(string path) => File.ReadAllText(Path.Combine(Repository.Root, path)).ReplaceLineEndings("\n");
}
