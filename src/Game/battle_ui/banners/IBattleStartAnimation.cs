namespace Korvan;

/// <summary>An opening that a resumed battle skips.</summary>
public interface IBattleStartAnimation
{
    void InitializeResumeStart();
}
