namespace Korvan.Platform;

/// <summary>A picture that a script names, or a set of pictures that differ by a pattern such as an expression.</summary>
public sealed record ScenarioFile(string Address, IScenarioMedia Media)
{
    public ScenarioFile WithPattern(string pattern) => this with { Address = $"{Address}_{pattern}" };

    public void Load(Action<Sprite?> onLoaded) => Media.LoadPicture(Address, onLoaded);
}
