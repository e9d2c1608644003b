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

    // A pragma that lifts every warning lifts the ban as well, as does a suppression by attribute or a setting of the project.
    [Fact]
    public void Only_GameClock_lifts_the_clock_ban_and_it_restores_it()
    {
        var lifted = Directory.EnumerateFiles(Server, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(file => File.ReadLines(file).Where(line => Lifting().IsMatch(line))
                .Select(line => $"{Path.GetRelativePath(Server, file)}: {Regex.Replace(line.Trim(), @"\s*//.*$", "")}"));
        Assert.Equal(["Time/GameClock.cs: #pragma warning disable RS0030", "Time/GameClock.cs: #pragma warning restore RS0030"], lifted);

        var settings = Directory.EnumerateFiles(Server, "*.*proj").Concat(Directory.EnumerateFiles(Server, "*config*"))
            .Concat(Directory.EnumerateFiles(Checkout, "*.props")).Concat(Directory.EnumerateFiles(Checkout, "*config*"));
        Assert.DoesNotContain(settings, file => File.ReadAllText(file).Contains("RS0030"));
    }

    private static string Root(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Korvan.slnx")) ? folder.FullName : Root(folder.Parent!);

    // A pragma that names RS0030 or no warning at all, or a suppression that names it.
    [GeneratedRegex(@"^\s*#\s*pragma\s+warning\s+(disable|restore)\s*($|//|.*\bRS0030\b)|SuppressMessage[^)]*RS0030")]
    private static partial Regex Lifting();
}
