namespace Korvan.AppBattle.Debugs;

/// <summary>The place of a debug menu inside the battle. It removes itself: the switches are in the debug scene.</summary>
public sealed class BattleMenu : Component
{
    protected override void OnCreated() => Node.Destroy();
}

/// <summary>Marks the place of a log on the battle's debug layer.</summary>
public sealed class BattleLog : Component;

/// <summary>Marks the place of a status read-out on the battle's debug layer.</summary>
public sealed class BattleStatus : Component;
