namespace Korvan.ContentBuilder;

/// <summary>A source of assets. Every class that implements this is found and run, side by side with the others.</summary>
public interface IProducer
{
    /// <summary>Runs on every build, so it should only describe: slow work belongs in the recipes, whose results are cached.</summary>
    IEnumerable<Asset> Produce(Sources sources);
}
