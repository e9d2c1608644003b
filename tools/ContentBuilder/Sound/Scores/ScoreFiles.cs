namespace Korvan.ContentBuilder.Sound;

/// <summary>Ships the scores under content/sound. All are built in, because the tutorial plays during the download.</summary>
public sealed class ScoreFiles : IProducer
{
    public IEnumerable<Asset> Produce(Sources sources) =>
        from file in sources.Files("sound", "*.score")
        from score in ScoreReader.Read(file.Origin, file.ReadText())
        let path = $"Sounds/{(score.Kind == ScoreKind.Effect ? "SE" : "BGM")}/{score.Name}"
        select Asset.BuiltIn(path, new Clip(score.Text, () => Performance.Render(score))) with { Origin = file.Origin };
}
