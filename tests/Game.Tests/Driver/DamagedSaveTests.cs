namespace Korvan.Tests;

using File = System.IO.File;

public sealed class DamagedSaveTests : GameFixture
{
    private static readonly byte[] Kept = "ほし,10000001\n"u8.ToArray();

    [Theory]
    [InlineData("korvan.db", false, "サーバーのセーブデータが壊れています。", "is not a database, or it is damaged")]
    [InlineData("korvan.db-wal", true, "サーバーのセーブデータがリンクになっています。", "is a link")]
    public async Task The_game_says_at_once_that_its_servers_files_will_not_do_and_ends_keeping_them(
        string name, bool isLink, string notice, string logged)
    {
        var data = Path.Combine(Device.DataPath, "save");
        var path = Path.Combine(Directory.CreateDirectory(Path.Combine(data, "server")).FullName, name);
        var kept = Path.Combine(Device.DataPath, "kept");
        await File.WriteAllBytesAsync(isLink ? kept : path, Kept);
        if (isLink)
        {
            File.CreateSymbolicLink(path, kept);
        }

        var script = "wait ModalShutDown 1\nrun 1\ntexts\necho --\nbuttons\ntap ButtonOk\nexpect-quit 1\n";
        var run = await DriverRun.StartAsync(["--data", data, "-"], script);

        Assert.True(run.ExitCode == 0, run.Output);
        var buttons = run.Output.Split("--\n")[1].Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => !line.StartsWith('['));
        Assert.Contains($"\"{notice}\\n{path}\\nゲームを始められないため、アプリを終了します。\"", run.Output);
        Assert.StartsWith("WindowImage/Buttons/ButtonOk ", Assert.Single(buttons));
        Assert.Contains($"[Error] Local server: {path} {logged}", await File.ReadAllTextAsync(Path.Combine(data, "logs", "game.log")));
        Assert.Equal(isLink, new FileInfo(path).LinkTarget is not null);
        Assert.Equal(Kept, await File.ReadAllBytesAsync(isLink ? kept : path));
    }
}
