namespace Korvan.LocalServer;

/// <summary>Marks a class that is saved as one JSON document per owner. The key and the property names are the stored format.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class SavedAttribute(string key) : Attribute
{
    public string Key => key;

    /// <summary>Whether the document belongs to no player and is kept once, under <see cref="Documents.SharedOwner"/>, else once per account.</summary>
    public bool IsShared { get; init; }
}
