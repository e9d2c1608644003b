namespace Korvan.LocalServer;

/// <summary>What is wrong with a file in the server's folder that the server will not use.</summary>
public enum DataFileProblem
{
    /// <summary>It is not a database, or its pages, its tables or the documents in them are broken.</summary>
    Damaged,

    /// <summary>
    /// It is the server's database, in a later form than this version reads (<c>PRAGMA user_version</c>): a later version wrote it.
    /// </summary>
    LaterForm,

    /// <summary>It is a database, but one of something else's: it has tables, or other things, that the server never makes.</summary>
    Foreign,

    /// <summary>SQLite could not open it, or not write to it, for another reason.</summary>
    Unopened,

    /// <summary>A link stands in its place, or the file has a second name: either may lead the server to someone else's file.</summary>
    Link,

    /// <summary>A folder stands in its place.</summary>
    Folder,

    /// <summary>Something that is neither a file nor a folder, such as a pipe or a device, stands in its place.</summary>
    Special,

    /// <summary>
    /// The server may not or cannot write it, or the folder that holds it: its permissions, an immutable file, a read-only or full file
    /// system.
    /// </summary>
    Unwritable,
}
