/*
 * Plays three effects in a chain when the ally side's level rises: a start effect on the button, a
 * spark that flies along a curve to the level text, and an end effect there. OnStart subscribes
 * PlayEffect to OnLevelUp, and the end callback of the first effect starts the Fly routine.
 */
using Korvan.AppBattle.Units;
using Korvan.Common.Effect;

namespace Korvan.AppBattle.UI;

/// <summary>Sends a spark from the level-up button to the level whenever one is bought.</summary>
public sealed class BattleApLevelUpEffect : Component
{
    private const float FlightSeconds = 0.5f;

    private static readonly Vector2 Bend = new(-3, 2);

    private Node _levelupButton = null!;
    private Node _levelText = null!;

    // These effects are drawn in world units.
    private Vector2 m_scale => Vector2.One / Node.WorldScale;

    /// <summary>
    /// Aims at the child named "Level" so that the spark lands on the number, and falls back to the
    /// whole node when there is no such child.
    /// </summary>
    public static Node Between(Node button, Node level) =>
        Ui.Node("LevelUpEffect").With(new BattleApLevelUpEffect { _levelupButton = button, _levelText = level.Child("Level") ?? level });

    public void PlayEffect()
    {
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        Play(EffectType.CostLevelUpStart, _levelupButton)?.SetEndCallback(() => StartRoutine(Fly()));
    }

    protected override void OnStart() =>
        Locator.Current.Resolve<ISortieCost>(Affiliation.Ally).OnLevelUp.Subscribe(_ => PlayEffect()).AddTo(this);

    private IEnumerator Fly()
    {
        // Without a spark the flight and its half second are skipped, but the end effect still
        // plays.
        if (Play(EffectType.CostLevelUpMove, _levelupButton) is { } spark)
        {
            yield return MathUtil.CoroutineBezier3D(spark.Node, _levelupButton.Position, _levelText.Position, Bend, FlightSeconds);
            spark.Stop();
        }

        Play(EffectType.CostLevelUpEnd, _levelText);
    }

    private AbstractEffectScenelet? Play(EffectType type, Node at) =>
        EffectSystem.Instance.PlayEffectToWorldPosition(type, Node, at.Position, m_scale);
}
