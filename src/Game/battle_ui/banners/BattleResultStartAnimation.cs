namespace Korvan.AppBattle;

/// <summary>Shows the win or the lose banner.</summary>
public sealed class BattleResultStartAnimation : BannerAnimation
{
    public static Node Of(string name, Node composition) =>
        Ui.Part<BattleResultStartAnimation>(banner => Ui.Node(name, composition.Bind(out banner.m_animation)).Inactive());
}
