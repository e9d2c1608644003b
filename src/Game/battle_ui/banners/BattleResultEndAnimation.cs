using Korvan.Lumaret;

namespace Korvan.AppBattle;

/// <summary>Takes the win or the lose banner off the screen, at once.</summary>
public sealed class BattleResultEndAnimation : BannerAnimation
{
    public static Node Of(string name, Node composition) =>
        Ui.Node(name).With(new BattleResultEndAnimation { m_animation = composition.Require<AfterEffectsAnimation>() });

    public override void Initialize() => Node.SetActive(false);

    public override void Play() => base.Initialize();

    public override bool IsEnded() => true;
}
