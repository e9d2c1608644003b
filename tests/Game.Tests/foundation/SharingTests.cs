using CsCheck;

namespace Korvan.Tests;

using File = System.IO.File;

/// <summary>A share keeps its picture in the data folder's screenshots; where the folder cannot be shown, a window says where it is.</summary>
public sealed class SharingTests : GameFixture
{
    private const string Notice = "保存先のフォルダーを開けませんでした。\n画像は次の場所にあります。\n";

    private const string CannotSave = "画像を保存できませんでした。\n端末の空き容量と権限を確かめてください。";

    /// <summary>What the desktop has to show a folder with.</summary>
    public enum Viewer
    {
        None,
        Failing,
        Working,
    }

    /// <summary>Whether the disk takes the picture.</summary>
    public enum Disk
    {
        Takes,
        Refuses,
    }

    private static string Screenshots => Path.Combine(Device.DataPath, "screenshots");

    // Shares come several to a second, so the pictures take numbered names: each one that is not shown names its own, and only that.
    // One that the disk refuses keeps nothing and says so instead.
    [Fact]
    public void Every_share_whose_folder_cannot_be_shown_names_the_picture_that_it_kept()
    {
        Gen.Select(Gen.Enum<Viewer>(), Gen.Enum<Disk>()).List[1, 5].Sample(
            shares =>
            {
                Node.FindComponents<ModalBase>().ForEach(window => window.Node.DestroyImmediate());
                if (Directory.Exists(Screenshots))
                {
                    Directory.Delete(Screenshots, recursive: true);
                }

                var told = new List<string?>();
                var refusal = Path.Combine(Device.PersistentPath, "image.png.tmp");
                foreach (var (viewer, disk) in shares)
                {
                    Device.FolderViewer = viewer switch
                    {
                        Viewer.None => null,
                        Viewer.Failing => _ => false,
                        _ => _ => true,
                    };
                    if (disk == Disk.Refuses)
                    {
                        Directory.CreateDirectory(refusal);
                    }

                    new ShareController().Share(null, "キャプション");
                    Step(3);
                    Assert.Equal(disk == Disk.Refuses, Texts.Contains(CannotSave));
                    told.Add(Texts.SingleOrDefault(text => text.StartsWith(Notice))?[Notice.Length..]);
                    Node.FindComponents<ModalBase>().ForEach(window => window.Node.DestroyImmediate());
                    if (Directory.Exists(refusal))
                    {
                        Directory.Delete(refusal);
                    }
                }

                var kept = Directory.Exists(Screenshots) ? Directory.GetFiles(Screenshots, "*.png") : [];
                Assert.Equal(shares.Count(share => share.Item2 == Disk.Takes), kept.Length);
                var named = told.OfType<string>().ToArray();
                Assert.Equal(named.Length, named.Distinct().Count());
                Assert.All(shares.Zip(told), share =>
                {
                    var ((viewer, disk), path) = share;
                    Assert.Equal(viewer == Viewer.Working || disk == Disk.Refuses, path is null);
                    if (path is not null)
                    {
                        Assert.Contains(path, kept);
                        Assert.Equal((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(path)[..4]);
                    }
                });
            },
            iter: 25,
            threads: 1,
            print: shares => string.Join(", ", shares));
    }

    // A data folder as deep as a player's may be, on the smallest, the tallest and the widest screen.
    [Fact]
    public void The_window_that_names_the_picture_is_legible_at_every_screen_size()
    {
        Device.DataPath = Path.Combine(Device.DataPath, new string('a', 40), ".local", "share", new string('b', 60), "Korvan");
        foreach (var (width, height) in new[] { (1136, 640), (1024, 768), (2520, 1080) })
        {
            Screen.Resize(width, height);
            Step(2);
            new ShareController().Share(null, "キャプション");
            Run(0.5f);

            var window = Assert.Single(Node.FindComponents<ModalBase>()).Node;
            Assert.Contains(Texts, text => text.StartsWith($"{Notice}{Screenshots}{Path.DirectorySeparatorChar}"));
            Assert.DoesNotContain(window.GetAllInChildren<Text>(), text => text.Overflows);
            Play("legible");
            Shot($"share-kept-{width}x{height}");
            Tap("ModalCommonMessage/ButtonOk");
            Run(0.5f);
            Assert.Empty(Node.FindComponents<ModalBase>());
        }
    }
}
