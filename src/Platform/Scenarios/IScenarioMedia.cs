namespace Korvan.Platform;

/// <summary>What the scenario player asks of the game: its pictures, its sounds and its own commands.</summary>
public interface IScenarioMedia
{
    /// <summary>The commands that a script may call. A name that is not here runs nothing.</summary>
    IReadOnlyDictionary<string, Action<CallCommand>> Commands { get; }

    void LoadPicture(string address, Action<Sprite?> onLoaded);

    /// <summary>An empty name stops the music.</summary>
    void PlayMusic(string track);

    void PlaySound(string effect);
}
