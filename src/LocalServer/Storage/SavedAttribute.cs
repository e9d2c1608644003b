namespace Korvan.LocalServer;

/// <summary>Marks a class that is saved as one JSON document per owner. The key and the property names are the stored format.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class SavedAttribute(string key) : Attribute
{
    public string Key => key;

    /// <summary>
    /// The bound in bytes of one document of this class, where the class holds itself to a length that needs more than the store's own
    /// bound; 0 for the store's own.
    /// </summary>
    public int MostBytes { get; init; }

    /// <summary>Whether the document belongs to no player and is kept once, under <see cref="Documents.SharedOwner"/>, else once per account.</summary>
    public bool IsShared { get; init; }
}
