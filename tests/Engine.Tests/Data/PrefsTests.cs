/*
 * Checks that Prefs keeps its values in one JSON file that is read whole or refused whole, and
 * that changes reach the disk in time. Most tests store the known set through WriteStored, damage
 * the file directly on the disk, and then look at it through Prefs; AssertRefusedAndKept states
 * what a refusal must look like. Others step the engine's frames and read the file without Prefs.
 * Prefs, Device and the frame clock are shared static state, so the generated samples run on one
 * thread, and Reopen or Declare must come between a change to the file and the reads that should
 * see it.
 */
using System.Text.Json;
using CsCheck;

namespace Korvan.Engine.Tests;

public sealed class PrefsTests : EngineFixture
{
    // What a device holds after a first start, with the kind that each key is declared with.
    private static readonly (string Key, object Value)[] Stored =
        [("USER_ID", "10000025"), ("BGM_VOL", 0.5f), ("VOICE_VOL", 1f), ("TODAY_NUM", 13), ("LIST_VIEW", ""), ("AGREEMENT", 1)];

    /// <summary>
    /// The generator draws a number from 0 to 3 and casts it to this type, so a new member is not
    /// tried until that range grows.
    /// </summary>
    private enum Damage
    {
        Drop,
        Duplicate,
        Retype,
        Null,
    }

    [Fact]
    public void GoingToTheBackgroundFlushesAPrivateFileThatKeepsEachKind()
    {
        Prefs.SetInt("int", 3);
        Prefs.SetFloat("float", 1);
        Prefs.SetString("text", "星\"灯");
        // Pausing is what writes the file here, as the test never calls Save. "unsaved" is set
        // afterwards and so exists only in memory, where Reopen loses it.
        Application.SetPaused(true);
        Prefs.SetInt("unsaved", 1);
        Reopen();

        Assert.Equal((3, 1f, "星\"灯"), (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.GetString("text")));
        // The value 1 was stored as a float; asked for as an integer it yields the given default,
        // not 1, so a whole number does not change its kind on the way through the file.
        Assert.Equal(-1, Prefs.GetInt("float", -1));
        Assert.False(Prefs.HasKey("unsaved"));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Prefs.FilePath));
        }
    }

    [Fact]
    public void AnyNodeDroppedDuplicatedRetypedOrNulledIsRefusedWholeAndLeftAsItWas()
    {
        var whole = WriteStored();
        // Counts the values in the order in which Spoil numbers them, with 0 for the whole array.
        // For an array of six entries with four values each this is 1 + 6 × 5 = 31, so targets run
        // from 0 to 30.
        var nodes = NodesOf(JsonDocument.Parse(whole).RootElement).Count();

        Gen.Select(Gen.Int[0, nodes - 1], Gen.Int[0, 3], Gen.Int[0, 4]).Sample(
            sample =>
            {
                var (node, damage, kind) = sample;
                var (text, droppedKey) = Spoil(whole, node, (Damage)damage, kind);
                File.WriteAllText(Prefs.FilePath, text);
                Prefs.Declare(KindOf);
                // Two kinds of damage leave a valid file: a null written over a value that was
                // null already, which changes nothing, and a whole entry dropped, which merely
                // leaves its key unset. Any other damage has to be refused.
                if (text == whole || droppedKey is not null)
                {
                    Assert.Null(Prefs.ProblemIn(Device.DataPath));
                    Assert.All(Stored.Where(entry => entry.Key != droppedKey), entry => Assert.Equal(entry.Value, ValueOf(entry.Key, entry.Value)));
                    // With an entry dropped, its key must be absent, even though WriteStored had
                    // set it through Prefs earlier; with the text unchanged, USER_ID stands in as
                    // a key that must be present.
                    Assert.Equal(droppedKey is null, Prefs.HasKey(droppedKey ?? "USER_ID"));
                    return;
                }

                AssertRefusedAndKept(text);
            },
            iter: 400,
            threads: 1,
            print: sample => Spoil(whole, sample.Item1, (Damage)sample.Item2, sample.Item3).Text);
    }

    [Theory]
    [InlineData("""[null]""")]
    [InlineData("""[{"Key":"USER_ID","Int":10000025,"Float":null,"Text":""}]""")]
    [InlineData("""[{"Key":"USER_ID","Int":null,"Float":null,"Text":10000025}]""")]
    [InlineData("""[{"Key":"USER_ID","Int":null,"Float":null,"Text":"1"},{"Key":"USER_ID","Int":null,"Float":null,"Text":"2"}]""")]
    [InlineData("""[{"Key":"USER_ID","Int":null,"Float":null,"Text":"1","Text":"2"}]""")]
    [InlineData("""[{"Key":"TODAY_NUM","Int":13,"Float":null,"Text":"13"}]""")]
    [InlineData("""[{"Key":"TODAY_NUM","Int":1.5,"Float":null,"Text":""}]""")]
    [InlineData("""[{"Key":"TODAY_NUM","Int":"13","Float":null,"Text":""}]""")]
    [InlineData("""[{"Key":"BGM_VOL","Int":null,"Float":1e40,"Text":""}]""")]
    [InlineData("""[{"Key":"USER_ID","Int":null,"Float":null,"Text":"1","Note":""}]""")]
    [InlineData("")]
    [InlineData("""[{"Key":"A\ud800","Int":1,"Float":null,"Text":""}]""")]
    [InlineData("""[{"Key":"USER_ID","Int":null,"Float":null,"Text":"\udc00"}]""")]
    [InlineData("""[{"Key":"USER_ID","Int":null,"Float":null,"Text":"1X"}]""", 0xFF)]
    [InlineData("""[{"Key":"USER_ID","Int":null,"Float":null,"Text":"1X"}]""", 0xC3)]
    [InlineData("""[{"KeX":"USER_ID","Int":null,"Float":null,"Text":"1"}]""", 0x80)]
    public void TheFaultsOfRealFilesAreRefused(string text, int rawByte = -1)
    {
        // The X stands for a byte that no UTF-8 text holds there.
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        // The default of -1 leaves the text alone. 0xFF occurs nowhere in UTF-8, 0xC3 needs a
        // continuation byte but meets the closing quote, and 0x80 is a continuation byte with
        // nothing before it to continue.
        if (rawByte >= 0)
        {
            bytes[Array.IndexOf(bytes, (byte)'X')] = (byte)rawByte;
        }

        // Written as bytes, because encoding a string could not produce the broken sequences.
        File.WriteAllBytes(Prefs.FilePath, bytes);
        Prefs.Declare(KindOf);

        AssertRefusedAndKept(bytes);
    }

    [Fact]
    public void AnyByteOrEscapeWrittenIntoTheFileIsReadAsValidTextOrRefusedWholeInOneLine()
    {
        var whole = System.Text.Encoding.UTF8.GetBytes(WriteStored());
        string[] escapes = [@"\ud800", @"\udc00", @"\udfff\ud800", @"\ud83d\ude00", @"\u0000", @"\u00e9", @"\""", @"\\", @"\"];

        // The position may equal the length, which puts the byte or escape after the end of the
        // file.
        Gen.Select(Gen.Int[0, whole.Length], Gen.Int[0, 2], Gen.Int[0, 255], Gen.Int[0, escapes.Length - 1]).Sample(
            sample =>
            {
                var bytes = Garble(whole, sample, escapes);
                File.WriteAllBytes(Prefs.FilePath, bytes);
                Prefs.Declare(KindOf);
                // Whether a garbled file is still good cannot be foretold, since a changed digit
                // may be fine and a changed bracket not. ProblemIn therefore picks the branch, and
                // each branch then has to hold completely.
                if (Prefs.ProblemIn(Device.DataPath) is not null)
                {
                    AssertRefusedAndKept(bytes);
                    return;
                }

                // What is read is text that can be written again as it was read.
                Assert.True(System.Text.Unicode.Utf8.IsValid(bytes));
                // The usual encoder would quietly replace half a surrogate pair; this one throws,
                // so a text that could not be written back unchanged fails the test.
                var strict = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true);
                Assert.All(Prefs.TextsIn(Device.DataPath), pair => strict.GetBytes(pair.Key + pair.Value));
                // The added "1" makes sure there is a change to save, so that the file is really
                // written again from what was read. If the garbling hit the key itself, this
                // creates the entry anew.
                Prefs.SetString("USER_ID", Prefs.GetString("USER_ID") + "1");
                Prefs.Save();
                Assert.Null(Prefs.ProblemIn(Device.DataPath));
            },
            iter: 600,
            threads: 1,
            print: sample => System.Text.Encoding.UTF8.GetString(Garble(whole, sample, escapes)));
    }

    // Each is told as what it is, by what was opened: read as a file, a folder or a pipe would only be found empty or unreadable. A pipe
    // that the read waited on would hold it for good, so the reads have a bound.
    [Theory]
    [InlineData("folder", "it is a folder, not a file")]
    [InlineData("link to a folder", "it is a link to {0}, not a file")]
    [InlineData("link to a file", "it is a link to {0}, not a file")]
    [InlineData("dangling link", "it is a link to {0}, not a file")]
    [InlineData("pipe", "it is a pipe or a device, not a file")]
    public void AnythingButAPlainFileIsRefused(string kind, string reason)
    {
        var elsewhere = Path.Combine(Device.Folder("elsewhere"), "target");
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(Prefs.FilePath);
                break;
            case "link to a folder":
                File.CreateSymbolicLink(Prefs.FilePath, Directory.CreateDirectory(elsewhere).FullName);
                break;
            case "link to a file":
                File.WriteAllText(elsewhere, "[]");
                File.CreateSymbolicLink(Prefs.FilePath, elsewhere);
                break;
            case "dangling link":
                File.CreateSymbolicLink(Prefs.FilePath, elsewhere);
                break;
            // Where the system is not Linux the pipe falls through to the default case, and the
            // test ends without checking anything.
            case "pipe" when OperatingSystem.IsLinux():
                Assert.Equal(0, ChildProcess.Run("mkfifo", Prefs.FilePath));
                break;
            default:
                return;
        }

        // Taken before Prefs touches the path, so that the comparison at the end shows that
        // neither the reads, the refused SetInt nor Save added or removed an entry, such as a
        // temporary file or the missing target of a dangling link.
        var entries = Directory.GetFileSystemEntries(Device.DataPath, "*", SearchOption.AllDirectories);
        var pipe = Prefs.FilePath;
        // The link reasons take the target's path at {0}; the others hold no placeholder and pass
        // through Format unchanged.
        Assert.Equal(string.Format(reason, elsewhere), Bounded.Run(() => Prefs.ProblemIn(Device.DataPath), pipes: pipe));
        var refusal = Bounded.Run(() => Record.Exception(() => Prefs.SetInt("fresh", 1)), pipes: pipe);
        Assert.StartsWith(Prefs.FilePath, Assert.IsType<PrefsException>(refusal).Message);
        // Save must stay silent here: it may not throw, and it may not put a file in place of what
        // was refused.
        Prefs.Save();
        Assert.Equal(entries, Directory.GetFileSystemEntries(Device.DataPath, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void EveryChangeIsOnTheDiskWithinASecondAndNothingIsWrittenWhileNothingChanges()
    {
        Gen.Int[0, 45].Array[1, 12].Sample(
            gaps =>
            {
                var changes = new List<(double At, int Value)>();
                foreach (var gap in gaps)
                {
                    // The values count up from 1, so value n is the change at index n - 1. That
                    // lets the failure message find the time of a change from its value alone.
                    Prefs.SetInt("n", changes.Count + 1);
                    changes.Add((Time.RealElapsed, changes.Count + 1));
                    for (var frame = 0; frame <= gap; frame++)
                    {
                        StepAndSettle();
                        // The newest change that is at least a second old. With none that old, the
                        // default tuple gives 0, which no stored value is below. A newer value on
                        // the disk is fine too, so only a smaller one fails.
                        var due = changes.LastOrDefault(change => Time.RealElapsed - change.At >= 1).Value;
                        if (OnDisk("n") < due)
                        {
                            Assert.Fail($"{Time.RealElapsed - changes[due - 1].At:F2} s after it, {due} is not on the disk.");
                        }
                    }
                }

                // Enough frames for the last change to be written before the file is deleted.
                // After that nothing changes, so a file that comes back during the next 60 frames
                // betrays a needless write.
                Step(40);
                SpinWait.SpinUntil(() => BackgroundWork.IsIdle);
                File.Delete(Prefs.FilePath);
                Step(60);
                SpinWait.SpinUntil(() => BackgroundWork.IsIdle);
                Assert.False(File.Exists(Prefs.FilePath));
                // Puts the file back with 0 for the next sample. A value left over from this one,
                // say 12, would be larger than the early changes there and would hide that they
                // were late.
                Prefs.SetInt("n", 0);
                Prefs.Save();
            },
            iter: 25,
            threads: 1);
    }

    [Fact]
    public void AKillAtAnyMomentFindsOnTheDiskWhatTheLastFrameShowedHoweverSoonTheChangesFollowOneAnother()
    {
        // Every sample gets a numbered folder of its own under this root, so it starts with no
        // file and no keys from the sample before.
        var root = Device.DataPath;
        var iteration = 0;

        // 0: an integer set, 1: a text set, 2: a key deleted, 3: the end of a frame, which the screen then shows.
        var runs =
            from steps in Gen.Select(Gen.Int[0, 3], Gen.Int[0, 3], Gen.Int[0, 9]).Array[1, 60]
            from killedAt in Gen.Int[0, steps.Length]
            select (steps, killedAt);
        runs.Sample(
            run =>
            {
                Device.DataPath = Directory.CreateDirectory(Path.Combine(root, $"{iteration++}")).FullName;
                // held follows every call at once, while shown is what held was at the end of the
                // last frame, and only shown may be on the disk.
                var (held, shown) = (new Dictionary<string, object>(), new Dictionary<string, object>());
                foreach (var (kind, key, value) in run.steps.Take(run.killedAt))
                {
                    switch (kind)
                    {
                        case 0:
                            Prefs.SetInt($"k{key}", value);
                            held[$"k{key}"] = value;
                            break;
                        case 1:
                            Prefs.SetString($"k{key}", $"{value}");
                            held[$"k{key}"] = $"{value}";
                            break;
                        case 2:
                            Prefs.DeleteKey($"k{key}");
                            held.Remove($"k{key}");
                            break;
                        default:
                            // Steps without waiting for background work, unlike StepAndSettle: the
                            // write has to be finished when the frame ends, or a kill right after
                            // it would lose what was shown.
                            Step();
                            // A copy, because held goes on changing after the frame.
                            shown = new(held);
                            break;
                    }
                }

                // Equality works both ways: nothing shown may be missing, and nothing set since
                // the last frame may be there. With k0 set to 5, a frame, then k0 set to 6, the
                // file must say 5. If no frame ended before the kill, both sides are empty.
                Assert.Equal(shown.OrderBy(pair => pair.Key), OnDisk().OrderBy(pair => pair.Key));
            },
            iter: 300,
            threads: 1,
            print: run => $"{string.Join(" ", run.steps.Select(step => $"{"istf"[step.Item1]}{step.Item2}={step.Item3}"))} killed at {run.killedAt}");

        // What a kill leaves is the file as it stands, read by no one but this test.
        static Dictionary<string, object> OnDisk() => !File.Exists(Prefs.FilePath)
            ? []
            : JsonDocument.Parse(File.ReadAllText(Prefs.FilePath)).RootElement.EnumerateArray().ToDictionary(
                entry => entry.GetProperty("Key").GetString()!,
                entry => entry.GetProperty("Int").ValueKind == JsonValueKind.Number
                    ? entry.GetProperty("Int").GetInt32()
                    : (object)entry.GetProperty("Text").GetString()!);
    }

    [Fact]
    public void AWriteCutShortBeforeItsRenameLeavesThePreviousFileWhole()
    {
        var before = WriteStored();
        // Holds the old file open during the save. The Delete share lets it be replaced meanwhile
        // on Windows, where an open file otherwise blocks that.
        using var previous = new FileStream(Prefs.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        // What a kill in mid-write leaves: half of the new file under the temporary name, which no read may take for the file.
        var torn = $"{Prefs.FilePath}.{Environment.CurrentManagedThreadId}.tmp";
        File.WriteAllText(torn, before[..(before.Length / 2)]);
        Reopen();
        Assert.Equal("10000025", Prefs.GetString("USER_ID"));
        // Far longer than the file before it, so that a write in place could not go unnoticed.
        Prefs.SetString("USER_ID", new string('9', 100_000));
        Prefs.Save();

        // The open handle still reads the old text in full, which shows that the new content went
        // into another file that then took over the name. Writing in place would have changed what
        // this handle sees.
        Assert.Equal(before, new StreamReader(previous).ReadToEnd());
        Assert.False(File.Exists(torn));
        Reopen();
        Assert.Equal(100_000, Prefs.GetString("USER_ID").Length);
    }

    [Fact]
    public void TheLeftoversOfWritesCutShortAreRemovedWhenTheFileIsLoadedAndNothingElseIs()
    {
        WriteStored();
        var elsewhere = Path.Combine(Device.Folder("elsewhere"), "target");
        File.WriteAllText(elsewhere, "kept");
        string[] leftovers = ["prefs.json.17.tmp", "prefs.json.4242.tmp"];
        // Near misses of the leftover pattern, which is the file's name, one run of digits and
        // .tmp: no number, a letter before the digits, a further extension, another file's name,
        // and two numbers.
        string[] others = ["prefs.json.tmp", "prefs.json.x1.tmp", "prefs.json.1.tmp.bak", "other.json.3.tmp", "prefs.json.1.2.tmp"];
        foreach (var name in leftovers.Concat(others))
        {
            File.WriteAllBytes(Path.Combine(Device.DataPath, name), new byte[name == leftovers[0] ? 1 << 20 : 3]);
        }

        // This name fits the pattern, but it is a link and not a file of a cut-off write. Both the
        // link and the file it leads to have to stay.
        File.CreateSymbolicLink(Path.Combine(Device.DataPath, "prefs.json.6.tmp"), elsewhere);
        var kept = others.Append("prefs.json.6.tmp").Append("prefs.json").Order().ToArray();

        // Refused preferences are left with everything beside them.
        var whole = File.ReadAllText(Prefs.FilePath);
        File.WriteAllText(Prefs.FilePath, "[");
        Reopen();
        Assert.Throws<PrefsException>(() => Prefs.GetInt("n"));
        // The refused load must leave even the true leftovers, so they are expected beside the
        // kept names here and are gone only after the load that succeeds.
        Assert.Equal(kept.Concat(leftovers).Order(), Directory.GetFiles(Device.DataPath).Select(Path.GetFileName).Order());

        File.WriteAllText(Prefs.FilePath, whole);
        Reopen();
        Assert.Equal("10000025", Prefs.GetString("USER_ID"));
        Assert.Equal(kept, Directory.GetFiles(Device.DataPath).Select(Path.GetFileName).Order());
        Assert.Equal("kept", File.ReadAllText(elsewhere));
    }

    /// <summary>
    /// Gives the complaint for a value of another type than the one in Stored, or null if there is
    /// none. An unknown key finds the default tuple, whose Value is null, and so passes.
    /// </summary>
    private static string? KindOf(string key, object value) =>
        Stored.FirstOrDefault(entry => entry.Key == key).Value is { } declared && declared.GetType() != value.GetType()
            ? $"\"{key}\" holds another kind"
            : null;

    private static void AssertRefusedAndKept(string text) => AssertRefusedAndKept(System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Asks through every way in that the tests use, since each must refuse by itself. ProblemIn
    /// reports the fault as one line, while the getter, the setter and TextsIn throw.
    /// </summary>
    private static void AssertRefusedAndKept(byte[] bytes)
    {
        var problem = Prefs.ProblemIn(Device.DataPath);
        Assert.NotNull(problem);
        Assert.DoesNotContain('\n', problem);
        Assert.StartsWith($"{Prefs.FilePath}: ", Assert.Throws<PrefsException>(() => Prefs.GetString("USER_ID")).Message);
        Assert.Throws<PrefsException>(() => Prefs.SetString("USER_ID", "fresh"));
        Assert.Throws<PrefsException>(() => Prefs.TextsIn(Device.DataPath));
        // These follow the refused SetString on purpose: had "fresh" been kept in memory, Save or
        // the end of the frame would now write it over the file. The single file expected at the
        // end also rules out a temporary or backup copy.
        Prefs.Save();
        Step();
        Assert.Equal(bytes, File.ReadAllBytes(Prefs.FilePath));
        Assert.Single(Directory.GetFiles(Device.DataPath));
    }

    /// <summary>
    /// The defaults differ from every value in Stored, so an absent key or one of another kind
    /// cannot pass for a match. An empty default would hide the loss of LIST_VIEW, which is stored
    /// as "".
    /// </summary>
    private static object ValueOf(string key, object declared) => declared switch
    {
        int => Prefs.GetInt(key, -1),
        float => Prefs.GetFloat(key, -1),
        _ => Prefs.GetString(key, "absent"),
    };

    private static string WriteStored()
    {
        foreach (var (key, value) in Stored)
        {
            _ = value switch
            {
                int whole => Set(() => Prefs.SetInt(key, whole)),
                float single => Set(() => Prefs.SetFloat(key, single)),
                _ => Set(() => Prefs.SetString(key, (string)value)),
            };
        }

        Prefs.Save();
        return File.ReadAllText(Prefs.FilePath);

        // Returns a value only because each arm of a switch expression needs one, and the setters
        // are called as plain actions.
        static bool Set(Action set)
        {
            set();
            return true;
        }
    }

    // Every value in the file, the whole first, each before the values inside it.
    private static IEnumerable<JsonElement> NodesOf(JsonElement node) =>
        node.ValueKind switch
        {
            JsonValueKind.Array => node.EnumerateArray().SelectMany(NodesOf),
            JsonValueKind.Object => node.EnumerateObject().SelectMany(property => NodesOf(property.Value)),
            _ => [],
        }
        is var inner ? inner.Prepend(node) : [];

    // The file with one node spoilt, and the key of the entry that was dropped, if the damage was that.
    private static (string Text, string? DroppedKey) Spoil(string whole, int target, Damage damage, int kind)
    {
        using var document = JsonDocument.Parse(whole);
        using var buffer = new MemoryStream();
        string? dropped = null;
        var index = 0;
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { SkipValidation = true });
        Write(document.RootElement, null, depth: 0);
        writer.Flush();

        var text = System.Text.Encoding.UTF8.GetString(buffer.ToArray());
        // The root cannot be doubled within the writer's pass, so its duplicate is the whole text
        // twice over, which is no longer a single JSON document.
        return (damage == Damage.Duplicate && target == 0 ? $"{text}{text}" : text, dropped);

        void Write(JsonElement node, string? name, int depth)
        {
            // Numbers a node before the values inside it, the same order as NodesOf, whose count
            // sets the range of targets.
            var isTarget = index++ == target;
            if (isTarget && damage == Damage.Drop)
            {
                // Depth 1 is an entry of the array. A value dropped from inside an entry, or the
                // root itself, yields null, which tells the test to expect a refusal.
                dropped = depth == 1 ? node.GetProperty("Key").GetString() : null;
                // Moves past the numbers of the values inside, which are not visited. The node's
                // own was taken above, hence the - 1: an entry with four values counts 5 and adds
                // 4.
                index += NodesOf(node).Count() - 1;
                return;
            }

            var copies = isTarget && damage == Damage.Duplicate && depth > 0 ? 2 : 1;
            for (var copy = 0; copy < copies; copy++)
            {
                // The copy's nodes take the numbers of the first's, the copied node's own excepted, so that none of them is spoilt again.
                if (copy > 0)
                {
                    index -= NodesOf(node).Count() - 1;
                }

                // Stands inside the loop so that a copied field is written with its name again,
                // giving the same name twice in one object.
                if (name is not null)
                {
                    writer.WritePropertyName(name);
                }

                // The "or" belongs to the pattern, so isTarget guards both kinds of damage.
                if (isTarget && damage is Damage.Retype or Damage.Null)
                {
                    writer.WriteRawValue(damage == Damage.Null ? "null" : OtherKind(node.ValueKind, kind));
                    index += NodesOf(node).Count() - 1;
                    continue;
                }

                switch (node.ValueKind)
                {
                    case JsonValueKind.Array:
                        writer.WriteStartArray();
                        foreach (var item in node.EnumerateArray())
                        {
                            Write(item, null, depth + 1);
                        }

                        writer.WriteEndArray();
                        break;
                    case JsonValueKind.Object:
                        writer.WriteStartObject();
                        foreach (var property in node.EnumerateObject())
                        {
                            Write(property.Value, property.Name, depth + 1);
                        }

                        writer.WriteEndObject();
                        break;
                    default:
                        node.WriteTo(writer);
                        break;
                }
            }
        }
    }

    // The file with a byte put in at a place, a byte there replaced, or an escape put in.
    private static byte[] Garble(byte[] whole, (int At, int How, int Byte, int Escape) sample, string[] escapes)
    {
        // how is 0 to insert the byte, 1 to replace one and 2 to insert an escape. At position 3,
        // replacing resumes from byte 4 and inserting from byte 3. Replacing at the very end has
        // nothing to drop and so appends.
        var (at, how, value, escape) = sample;
        byte[] put = how == 2 ? System.Text.Encoding.UTF8.GetBytes(escapes[escape]) : [(byte)value];
        var kept = how == 1 && at < whole.Length ? at + 1 : at;
        return [.. whole[..at], .. put, .. whole[kept..]];
    }

    private static string OtherKind(JsonValueKind kind, int pick)
    {
        // Leaves out the node's own kind, so the result is a real change of kind. That makes four
        // choices, or five for a null; a pick of 4 for a number wraps round to the first, "1" in
        // quotes.
        var others = new[] { ("\"1\"", JsonValueKind.String), ("1", JsonValueKind.Number), ("true", JsonValueKind.True), ("{}", JsonValueKind.Object), ("[]", JsonValueKind.Array) }
            .Where(other => other.Item2 != kind).ToArray();
        return others[pick % others.Length].Item1;
    }

    private static void StepAndSettle()
    {
        Step();
        SpinWait.SpinUntil(() => BackgroundWork.IsIdle);
    }

    /// <summary>
    /// Reads the file itself, because Prefs could answer from memory. Single also throws if the key
    /// is missing or stands there twice.
    /// </summary>
    private static int OnDisk(string key) =>
        JsonDocument.Parse(File.ReadAllText(Prefs.FilePath)).RootElement.EnumerateArray()
            .Single(entry => entry.GetProperty("Key").GetString() == key).GetProperty("Int").GetInt32();

    /// <summary>
    /// Makes Prefs read its file again, as a new start would. The HasKey call is needed while the
    /// path points elsewhere: it has Prefs look in the other folder, and its result shows that the
    /// values in memory were let go. That folder must hold no "int" key.
    /// </summary>
    private static void Reopen()
    {
        var folder = Device.DataPath;
        Device.DataPath = Device.Folder("elsewhere");
        Assert.False(Prefs.HasKey("int"));
        Device.DataPath = folder;
    }
}
