using Korvan.Lumaret;

namespace Korvan;

/// <summary>Keeps the animation of a loading panel running for as long as the panel exists.</summary>
public sealed class NowLoading : Component
{
    private AfterEffectsAnimation? afterEffectsAnimation;

    protected override void OnCreated()
    {
        afterEffectsAnimation = Node.GetInChildren<AfterEffectsAnimation>();
        afterEffectsAnimation?.PlayEndlessly();
    }
}
