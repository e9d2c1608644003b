using System.Text.RegularExpressions;

namespace Korvan.LocalServer.Tests;

/// <summary>
/// The server reads the time in one place: the banned symbols keep every other file from the machine's clock and zone, and only
/// <c>GameClock</c> may lift the ban, for the lines that read them.
/// </summary>
public sealed partial class ClockBanTests
{
    private static readonly string Checkout = Root(new DirectoryInfo(AppContext.BaseDirectory));

    private static readonly string Server = Path.Combine(Checkout, "src", "LocalServer");

    // A pragma that lifts every warning lifts the ban as well, as does a suppression by attribute, in the server's own files or in one
    // that its project takes in from elsewhere.
    [Fact]
    public void Only_GameClock_lifts_the_clock_ban_and_it_restores_it()
    {
        var project = Path.Combine(Server, "LocalServer.csproj");
        var linked = Linked().Matches(File.ReadAllText(project)).Select(match => Path.GetFullPath(Path.Combine(Server, match.Groups[1].Value)));
        var sources = Directory.EnumerateFiles(Server, "*.cs", SearchOption.AllDirectories).Where(file => !IsBuilt(file)).Concat(linked);
        var lifted = sources.SelectMany(file =>
        {
            var text = File.ReadAllText(file);
            var lines = text.Split('\n').Where(line => Pragma().IsMatch(line)).Select(line => Regex.Replace(line.Trim(), @"\s*//.*$", ""));
            return lines.Concat(Suppression().Matches(text).Select(match => match.Value)).Select(what => $"{Path.GetRelativePath(Server, file)}: {what}");
        });
        Assert.Equal(["Time/GameClock.cs: #pragma warning disable RS0030", "Time/GameClock.cs: #pragma warning restore RS0030"], lifted);
    }

    // Nor does any setting of the build lift it, wherever it lies in the checkout: a project, props or targets, or the analyzers' settings,
    // by the rule's number or by turning off the analyzers or their kind.
    [Fact]
    public void No_setting_of_the_build_lifts_the_clock_ban()
    {
        var settings = Directory.EnumerateFiles(Checkout, "*", SearchOption.AllDirectories)
            .Where(file => !IsBuilt(file) && !file.Contains($"{Path.DirectorySeparatorChar}.git{Path.DirectorySeparatorChar}"))
            .Where(file => Path.GetExtension(file) is ".props" or ".targets" or ".csproj" or ".editorconfig" or ".globalconfig" or ".ruleset"
                || Path.GetFileName(file) is ".editorconfig" or ".globalconfig")
            .ToList();
        Assert.Contains(Path.Combine(Server, "LocalServer.csproj"), settings);
        Assert.Contains(Path.Combine(Checkout, ".editorconfig"), settings);
        Assert.Empty(settings.Where(file => Lifting().IsMatch(File.ReadAllText(file))).Select(file => Path.GetRelativePath(Checkout, file)));
    }

    private static bool IsBuilt(string file) =>
        file.Split(Path.DirectorySeparatorChar).Any(folder => folder is "obj" or "bin" or "artifacts");

    private static string Root(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Korvan.slnx")) ? folder.FullName : Root(folder.Parent!);

    // A pragma that names RS0030 or no warning at all.
    [GeneratedRegex(@"^\s*#\s*pragma\s+warning\s+(disable|restore)\s*($|//|.*\bRS0030\b)")]
    private static partial Regex Pragma();

    // A suppression by attribute that names it, over as many lines as it takes.
    [GeneratedRegex(@"SuppressMessage\s*\([^)]*RS0030[^)]*\)")]
    private static partial Regex Suppression();

    [GeneratedRegex(@"<Compile\s+Include=""([^""]+\.cs)""")]
    private static partial Regex Linked();

    [GeneratedRegex(@"RS0030|RunAnalyzers|category-ApiDesign|dotnet_analyzer_diagnostic\.severity")]
    private static partial Regex Lifting();
}
