namespace Korvan.App;

/// <summary>An animation that a screen plays once and waits for.</summary>
public interface IAnimation
{
    /// <summary>Hides it at its first frame.</summary>
    void Initialize();

    void Play();

    bool IsEnded();
}
