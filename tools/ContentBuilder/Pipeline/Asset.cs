namespace Korvan.ContentBuilder;

/// <summary>Where an asset ends up.</summary>
public enum Destination
{
    /// <summary>Not shipped: a picture that exists to be included in others.</summary>
    Part,
    BuiltIn,
    Hosted,
    Scenario,

    /// <summary>A picture file beside the web pages.</summary>
    Page,
}

/// <summary>One thing to build: a name in a bundle, and how to make it.</summary>
public sealed record Asset(Destination Destination, string Bundle, string Name, Recipe Recipe)
{
    /// <summary>The file or producer that errors name.</summary>
    public string Origin { get; init; } = "";

    public string Address => $"{Bundle}@{Name}";

    /// <summary>A resource that ships with the application, at "folder/name".</summary>
    public static Asset BuiltIn(string path, Recipe recipe)
    {
        var slash = path.LastIndexOf('/');
        return new Asset(Destination.BuiltIn, path[..Math.Max(slash, 0)].ToLowerInvariant(), path[(slash + 1)..], recipe);
    }

    /// <summary>An asset in a bundle of the content host.</summary>
    public static Asset Hosted(string bundle, string name, Recipe recipe) =>
        new(Destination.Hosted, bundle.ToLowerInvariant(), name, recipe);

    /// <summary>The one asset of a bundle of the content host, named after the last part of its path.</summary>
    public static Asset Hosted(string path, Recipe recipe) => Hosted(path, Path.GetFileName(path), recipe);

    /// <summary>An asset in a bundle of the scenario host, such as "prologue.chapter.asset"; by default named like the bundle.</summary>
    public static Asset Scenario(string bundle, Recipe recipe, string? name = null) =>
        new(Destination.Scenario, bundle, name ?? Path.GetFileName(bundle), recipe);

    public static Asset Part(string name, Picture picture) => new(Destination.Part, "", name, picture);
}
