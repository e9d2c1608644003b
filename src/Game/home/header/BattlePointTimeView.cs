using Korvan.Domain.User;

namespace Korvan.GlobalHeader;

/// <summary>The countdown to the next guild battle point.</summary>
public sealed class BattlePointTimeView : TimeViewBase
{
    protected override HealBase Holder => GuildBattlePoint.Instance;
}
