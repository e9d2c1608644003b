namespace Korvan.ContentBuilder;

/// <summary>Ships each file under content/resources as a built-in text, at its path without the extension.</summary>
public sealed class TextFiles : IProducer
{
    public IEnumerable<Asset> Produce(Sources sources) =>
        sources.Files("resources").Select(file => Asset.BuiltIn(file.Stem, new Words(file.ReadText())) with { Origin = file.Origin });
}
