/*
 * Gives four battle animations the same behaviour: preparing or playing them does nothing, and
 * IsEnded is true from the start, so waiting for one ends at once.
 */
namespace Korvan.AppBattle;

public class BattleStartAnimation : Component, App.IAnimation
{
    public void Initialize() { }

    public void InitializeResumeStart() { }

    public void Play() { }

    public bool IsEnded() => true;
}

/// <summary>
/// Adds only a type of its own, by which the scene layout attaches it separately.
/// </summary>
public sealed class BattleStartItemAnimation : BattleStartAnimation;

public sealed class BattleResultStartAnimation : BattleStartAnimation;

public sealed class BattleResultEndAnimation : BattleStartAnimation;
