/*
 * Tries PathEntry against every kind of thing listed in Entry, from an absent path to a link that
 * leads to itself. Make builds the entry in a fresh folder, beside a target folder with a file in
 * it; a test then calls Remove or Folder and checks both the path and that file, which must
 * survive even when the entry was a link to it.
 */
using CsCheck;

namespace Korvan.Engine.Tests;

public sealed class PathEntryTests : EngineFixture
{
    public enum Entry
    {
        Nothing,
        NoFolder,
        File,
        Folder,
        LinkToFile,
        LinkToFolder,
        BrokenLink,
        LinkLoop,
    }

    [Fact]
    public void WhatStandsInTheWayGoesWithoutWhatALinkLeadsTo()
    {
        Gen.Enum<Entry>().Sample(entry =>
        {
            var (path, kept) = Make(entry);

            PathEntry.Remove(path);

            // File.Exists and Directory.Exists look through a link and are both false for a broken
            // one, so only LinkTarget shows that the link itself is gone.
            Assert.False(File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null);
            Assert.True(kept is null || File.Exists(kept));
        }, threads: 1);
    }

    [Fact]
    public void AFolderIsMadeWhereAFileOrABrokenLinkStoodAndALinkToAFolderIsKept()
    {
        Gen.Enum<Entry>().Sample(entry =>
        {
            var (path, kept) = Make(entry);

            PathEntry.Folder(path);

            Assert.True(Directory.Exists(path));
            // Only a link to a folder may remain a link; one that leads to a file, to nothing or
            // to itself must have given way to a real folder.
            Assert.Equal(entry == Entry.LinkToFolder, new FileInfo(path).LinkTarget is not null);
            Assert.True(kept is null || File.Exists(kept));
        }, threads: 1);
    }

    [Fact]
    public void TheDataFoldersOwnFoldersAreMadeAnewWhereAFileStands()
    {
        File.WriteAllText(Path.Combine(Device.DataPath, "files"), "not a folder");

        Assert.True(Directory.Exists(Device.PersistentPath));
    }

    // The entry at a new path, and a file that must outlive its removal.
    private static (string Path, string? Kept) Make(Entry entry)
    {
        var place = Directory.CreateDirectory(Path.Combine(Device.DataPath, Guid.NewGuid().ToString("N"))).FullName;
        var path = Path.Combine(place, "entry");
        var target = Path.Combine(place, "target");
        Directory.CreateDirectory(target);
        var kept = Path.Combine(target, "kept");
        File.WriteAllText(kept, "kept");
        // Nothing has no case: its path stays absent in an existing folder, whereas NoFolder lacks
        // the parent folder too.
        switch (entry)
        {
            case Entry.NoFolder:
                path = Path.Combine(place, "missing", "entry");
                break;
            case Entry.File:
                File.WriteAllText(path, "file");
                break;
            case Entry.Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                File.WriteAllText(Path.Combine(path, "inside", "file"), "file");
                break;
            case Entry.LinkToFile:
                File.CreateSymbolicLink(path, kept);
                break;
            case Entry.LinkToFolder:
                Directory.CreateSymbolicLink(path, target);
                break;
            case Entry.BrokenLink:
                File.CreateSymbolicLink(path, Path.Combine(place, "missing"));
                break;
            case Entry.LinkLoop:
                File.CreateSymbolicLink(path, path);
                break;
        }

        return (path, kept);
    }
}
