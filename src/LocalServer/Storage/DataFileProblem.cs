namespace Korvan.LocalServer;

/// <summary>What is wrong with a file in the server's folder that the server will not use.</summary>
public enum DataFileProblem
{
    /// <summary>It is not a database, or its pages are broken.</summary>
    Damaged,

    /// <summary>A link stands in its place, which could lead the server to a file of someone else's.</summary>
    Link,

    /// <summary>A folder stands in its place.</summary>
    Folder,
}
