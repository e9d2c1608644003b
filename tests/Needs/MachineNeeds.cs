using System.Reflection;
using Xunit.Sdk;

namespace Korvan.Tests;

/// <summary>What a test needs of the machine beyond an ordinary user's rights.</summary>
public enum Need
{
    /// <summary>Running as the superuser.</summary>
    Superuser,

    /// <summary>Mounting a file system in memory, to fill it or to make it read-only.</summary>
    Mount,

    /// <summary>Making a file immutable with <c>chattr +i</c>, on the file system of the temporary folder.</summary>
    Immutable,

    /// <summary>
    /// Making a folder refuse writes: an ordinary user by its permissions, and the superuser, whom they do not stop, with a read-only
    /// mount.
    /// </summary>
    ReadOnlyFolder,

    /// <summary>Locking a folder against any change: an ordinary user by its permissions, and the superuser by making it immutable.</summary>
    LockedFolder,
}

/// <summary>Tells whether this machine gives what a test needs, trying it once for each run.</summary>
public static class Machine
{
    private static readonly Lazy<bool> IsSuperuser = new(() => !OperatingSystem.IsWindows() && Environment.UserName == "root");
    private static readonly Lazy<bool> MayMount = new(() => IsSuperuser.Value && Tries("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs"));
    private static readonly Lazy<bool> MayMakeImmutable = new(() => IsSuperuser.Value && TriesImmutable());

    /// <summary>Why a test that needs <paramref name="needs"/> cannot run here, or null when it can.</summary>
    public static string? Lacks(params Need[] needs) => needs.Where(need => !Gives(need)).Select(Describe).FirstOrDefault();

    private static string Describe(Need need) => need switch
    {
        Need.Superuser => "needs the superuser",
        Need.Mount => "needs the superuser and a file system that it may mount",
        Need.Immutable => "needs the superuser and a file system on which chattr makes a file immutable",
        Need.ReadOnlyFolder => "needs, as the superuser, a file system that it may mount",
        _ => "needs, as the superuser, a file system on which chattr makes a file immutable",
    };

    private static bool Gives(Need need) => need switch
    {
        Need.Superuser => IsSuperuser.Value,
        Need.Mount => MayMount.Value,
        Need.Immutable => MayMakeImmutable.Value,
        Need.ReadOnlyFolder => !IsSuperuser.Value || MayMount.Value,
        _ => !IsSuperuser.Value || MayMakeImmutable.Value,
    };

    // Mounts on a folder of its own and takes the mount away again.
    private static bool Tries(params string[] mount)
    {
        var folder = Directory.CreateTempSubdirectory("korvan-mount-").FullName;
        try
        {
            return Run(mount[0], [.. mount[1..], folder]) && Run("umount", folder);
        }
        finally
        {
            Directory.Delete(folder);
        }
    }

    private static bool TriesImmutable()
    {
        var folder = Directory.CreateTempSubdirectory("korvan-immutable-").FullName;
        var file = Path.Combine(folder, "file");
        File.WriteAllBytes(file, []);
        try
        {
            return Run("chattr", "+i", file) && Run("chattr", "-i", file);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            return ChildProcess.Run(program, arguments) == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // The program is not installed.
            return false;
        }
    }
}

/// <summary>A fact that shows as skipped, saying what it needs, where the machine does not give it.</summary>
public sealed class FactNeedingAttribute : FactAttribute
{
    public FactNeedingAttribute(params Need[] needs) => Skip = Machine.Lacks(needs);
}

/// <summary>A theory that shows as skipped, saying what it needs, where the machine does not give it.</summary>
public sealed class TheoryNeedingAttribute : TheoryAttribute
{
    public TheoryNeedingAttribute(params Need[] needs) => Skip = Machine.Lacks(needs);
}

/// <summary>One case of a theory, which shows as skipped where the machine does not give what it needs.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class CaseNeedingAttribute : DataAttribute
{
    private readonly object?[] _data;

    public CaseNeedingAttribute(Need need, params object?[] data)
    {
        _data = data;
        Skip = Machine.Lacks(need);
    }

    public override IEnumerable<object?[]> GetData(MethodInfo testMethod) => [_data];
}
