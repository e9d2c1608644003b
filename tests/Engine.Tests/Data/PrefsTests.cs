namespace Korvan.Engine.Tests;

public sealed class PrefsTests : EngineFixture
{
    [Fact]
    public void GoingToTheBackgroundFlushesAPrivateFileThatKeepsEachKind()
    {
        Prefs.SetInt("int", 3);
        Prefs.SetFloat("float", 1);
        Prefs.SetString("text", "星\"灯");
        Application.SetPaused(true);
        Prefs.SetInt("unsaved", 1);
        Reopen();

        Assert.Equal((3, 1f, "星\"灯"), (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.GetString("text")));
        Assert.Equal(-1, Prefs.GetInt("float", -1));
        Assert.False(Prefs.HasKey("unsaved"));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Prefs.FilePath));
        }
    }

    [Fact]
    public void ADamagedFileIsSetAsideRatherThanWrittenOverAndSoIsTheNextOne()
    {
        foreach (var damage in new[] { """[{"Key":"USER""", "{}" })
        {
            File.WriteAllText(Prefs.FilePath, damage);
            Assert.NotNull(Prefs.ProblemIn(Device.DataPath));
            Reopen();
            Prefs.SetInt("fresh", 1);
            Prefs.Save();
        }

        Assert.Equal(("""[{"Key":"USER""", "{}"), (File.ReadAllText(Prefs.FilePath + ".damaged"), File.ReadAllText(Prefs.FilePath + ".damaged2")));
        Assert.Null(Prefs.ProblemIn(Device.DataPath));
    }

    private static void Reopen()
    {
        var folder = Device.DataPath;
        Device.DataPath = Device.Folder("elsewhere");
        Assert.False(Prefs.HasKey("int"));
        Device.DataPath = folder;
    }
}
