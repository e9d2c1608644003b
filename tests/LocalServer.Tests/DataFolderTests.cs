using System.Diagnostics;
using System.Text;

namespace Korvan.LocalServer.Tests;

/// <summary>What the server does with the folder that it is given and with what it finds there, before it serves anyone.</summary>
public sealed class DataFolderTests : IDisposable
{
    private const UnixFileMode ForUserAlone = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode FolderForUserAlone = ForUserAlone | UnixFileMode.UserExecute;
    private const UnixFileMode Shared = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private static readonly byte[] NotADatabase = "名簿\nほし,10000001\n"u8.ToArray();

    private readonly string _root = Directory.CreateTempSubdirectory("korvan-folder-").FullName;

    private string Folder => Path.Combine(_root, "data");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    public static TheoryData<int?> FolderModes => [null, 0b1_111_111_111, 0b111_101_101];

    [Theory]
    [MemberData(nameof(FolderModes))]
    public async Task A_folder_that_the_server_made_is_for_the_user_alone_and_one_that_was_there_keeps_its_mode(int? modeBefore)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (modeBefore is { } mode)
        {
            File.SetUnixFileMode(Directory.CreateDirectory(Folder).FullName, (UnixFileMode)mode);
        }

        await StartAndStopAsync();

        Assert.Equal((UnixFileMode?)modeBefore ?? FolderForUserAlone, File.GetUnixFileMode(Folder));
        Assert.Equal(ForUserAlone, File.GetUnixFileMode(Path.Combine(Folder, "korvan.db")));
    }

    [Theory]
    [InlineData("korvan.db", "link")]
    [InlineData("korvan.db-wal", "link")]
    [InlineData("korvan.db-shm", "link")]
    [InlineData("korvan.db-journal", "link")]
    [InlineData("korvan.db", "dangling link")]
    [InlineData("korvan.db-wal", "dangling link")]
    [InlineData("korvan.db", "folder")]
    [InlineData("korvan.db-shm", "folder")]
    public async Task Something_in_place_of_a_file_of_the_server_is_refused_in_one_line_and_left_alone(string name, string planted)
    {
        var (path, target) = (Path.Combine(Directory.CreateDirectory(Folder).FullName, name), Path.Combine(_root, "someone-else"));
        if (planted == "folder")
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            File.CreateSymbolicLink(path, target);
        }

        if (planted == "link")
        {
            await File.WriteAllBytesAsync(target, NotADatabase);
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(target, Shared);
            }
        }

        var refusal = await Assert.ThrowsAsync<DataFileException>(StartAndStopAsync);

        Assert.Equal(planted == "folder" ? DataFileProblem.Folder : DataFileProblem.Link, refusal.Problem);
        Assert.StartsWith($"{path} is a ", refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Equal(planted == "folder", Directory.Exists(path));
        Assert.Equal(planted == "link", File.Exists(target));
        if (planted == "link")
        {
            Assert.Equal(NotADatabase, await File.ReadAllBytesAsync(target));
            Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(target) == Shared);
        }
    }

    public static TheoryData<string, byte[]?> Damaged => new()
    {
        { "the server's own with pages garbled", null },
        { "text", NotADatabase },
        { "a database's first line on garbage", [.. "SQLite format 3\0"u8, .. Enumerable.Range(0, 4080).Select(at => (byte)(at * 7))] },
        { "a database cut short", [.. "SQLite format 3\0"u8, 0x10, 0x00, 0x01, 0x01] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public async Task A_file_that_is_not_a_database_is_refused_in_one_line_that_names_it_and_kept_byte_for_byte(string _, byte[]? content)
    {
        var path = Path.Combine(Folder, "korvan.db");
        content ??= await GarbledDatabaseAsync(path);
        Directory.CreateDirectory(Folder);
        await File.WriteAllBytesAsync(path, content);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, Shared);
        }

        var refusal = await Assert.ThrowsAsync<DataFileException>(StartAndStopAsync);

        Assert.Equal((DataFileProblem.Damaged, DamagedLine(path)), (refusal.Problem, refusal.Message));
        Assert.Equal(content, await File.ReadAllBytesAsync(path));
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(path) == Shared);
    }

    [Fact]
    public async Task The_program_ends_on_a_damaged_database_with_that_line_alone()
    {
        var path = Path.Combine(Directory.CreateDirectory(Folder).FullName, "korvan.db");
        await File.WriteAllBytesAsync(path, NotADatabase);
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [typeof(LocalGameServer).Assembly.Location, "--data", Folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardErrorEncoding = Encoding.UTF8,
        };

        using var program = Process.Start(start)!;
        var output = await Task.WhenAll(program.StandardOutput.ReadToEndAsync(), program.StandardError.ReadToEndAsync());
        await program.WaitForExitAsync();

        Assert.Equal(1, program.ExitCode);
        Assert.Equal(("", DamagedLine(path)), (output[0], output[1].TrimEnd()));
        Assert.Equal(NotADatabase, await File.ReadAllBytesAsync(path));
    }

    // Pages past the first hold the tables' rows, which a start does not need to read.
    private async Task<byte[]> GarbledDatabaseAsync(string path)
    {
        await StartAndStopAsync();
        var content = await File.ReadAllBytesAsync(path);
        Assert.True(content.Length > 4 * 4096);
        foreach (var at in Enumerable.Range(4096, 3 * 4096))
        {
            content[at] = (byte)(at * 13);
        }

        return content;
    }

    private static string DamagedLine(string path) => $"{path} is not a database, or it is damaged; the server leaves it as it is.";

    private async Task StartAndStopAsync()
    {
        await using var server = await LocalGameServer.StartAsync(ServerOptions.FromSettings(Folder) with { RandomSeed = 1 });
    }
}
