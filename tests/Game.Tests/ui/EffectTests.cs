/*
 * Checks that effects play, end and clean up after themselves. Most tests play them into a shared
 * field node through the EffectSystem singleton, so the field's children show what is left over.
 * The sprite animation, the boss wave and the tap sparkles are driven directly. Resources must be
 * set up for an effect type before PlayEffect can give an effect of that type.
 */
using Korvan.AppBattle.Effects;
using Korvan.Common.Effect;

namespace Korvan.Tests;

public sealed class EffectTests : GameFixture
{
    private readonly EffectSystem _effects;
    private readonly Node _field;

    public EffectTests() => (_effects, _field) = (EffectSystem.Instance, Show(Ui.Layer("Field")));

    [Fact]
    public void EveryEffectEndsAndLeavesNothingBehind()
    {
        var paths = Templates.Paths.Where(path => path.StartsWith("Prefabs/Effect/")).ToList();
        var ended = new List<string>();
        var playing = paths.ToDictionary(path => path, path => Start(path, () => ended.Add(path)));

        Run(1.2f);
        // After 1.2 seconds exactly one effect, the trail, is still playing. It does not end by
        // then on its own, so it is stopped and given time to fade.
        var trail = Assert.Single(playing.Values, _effects.IsPlaying);
        trail.Stop();
        Run(0.6f);

        // One value of the enum has no prefab of its own, hence the 1 taken off.
        Assert.Equal(Enum.GetValues<EffectType>().Length - 1, paths.Count);
        Assert.Equal(paths.Order(), ended.Order());
        Assert.Empty(_field.Children);
    }

    [Fact]
    public void EndActionsRunNewestFirstAndNotForEffectsThatAreDestroyedOrCleared()
    {
        var ended = new List<int>();
        var hits = Enumerable.Range(0, 4).Select(i => Start("Prefabs/Effect/Hit_Effect", () => ended.Add(i))).ToList();
        // Of the effects 0 to 3, number 2 is destroyed and never reports. Number 3 is the newest
        // and ends first, then 1, whose action clears the system before 0 gets its turn: the
        // result is 3, 1.
        hits[2].Node.Destroy();
        hits[1].SetEndCallback(() =>
        {
            ended.Add(1);
            _effects.Clear();
        });

        Run(1);

        Assert.Equal([3, 1], ended);
        Assert.Empty(_field.Children);
        Assert.Null(_effects.PlayEffect(EffectType.Damage, _field, Vector2.Zero, Vector2.One));
    }

    [Fact]
    public void ASpriteAnimationPlaysTheFramesThatHaveAnIntervalAndEndsOnce()
    {
        var ends = 0;
        var shown = new List<string>();
        Sprite[] frames = [Kit.IconSprite("up"), Kit.IconSprite("down"), Kit.IconSprite("left")];
        // There are three frames but two intervals, so "left" is never shown and "down" stays once
        // the animation has ended.
        _field.Add<AutoSpriteAnimation>().SetData(null, frames, [0.01f, 0.01f]).SetEndCallback(() => ends++).StartAnimation();
        for (var i = 0; i < 7; i++)
        {
            Step();
            shown.Add(_field.Require<Image>().Sprite!.Name);
        }

        Assert.Equal(["up", "up", "down", "down", "down", "down", "down"], shown);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void TheBossWaveIsNotRestartedWhilePlayingAndCanBeReused()
    {
        var boss = Node.Create("Boss", _field).Size(200, 300).At(40, 10);
        var wave = Template.Of<SpawnBossEffect>().Instantiate<SpawnBossEffect>();
        for (var use = 0; use < 2; use++)
        {
            wave.Node.SetActive(true);
            wave.Play(boss);
            Assert.True(wave.IsPlaying());
            Run(1);
            Assert.NotEmpty(wave.Node.GetAllInChildren<Graphic>());
            // The second Play comes while the wave is still running. A restart would keep it
            // playing beyond the next half second, so the checks after that show the call was
            // ignored.
            wave.Play(boss);
            Run(0.5f);
            Assert.False(wave.IsPlaying());
            Assert.Empty(wave.Node.GetAllInChildren<Graphic>());
            wave.Node.SetActive(false);
        }

        // The wave sits at the boss's upper edge: 10 plus half the height of 300 is 160.
        Assert.Equal(new Vector2(40, 160), wave.Node.AnchoredPosition);
    }

    [Fact]
    public void ADragLeavesSparklesThatDieOut()
    {
        static int Sparkles() => TapEffectManager.Instance.Node.GetAllInChildren<ParticleEmitter>().Sum(emitter => emitter.ParticleCount);

        InputFeed.Press(new Vector2(100));
        // A frame runs before each move, so the drag is spread over 30 frames from 100 to 400.
        for (var i = 1; i <= 30; i++)
        {
            Step();
            InputFeed.Move(new Vector2(100 + i * 10));
        }

        Assert.True(Sparkles() > 0);
        InputFeed.Release(new Vector2(400));
        Run(0.6f);
        Assert.Equal(0, Sparkles());
    }

    [Fact]
    public void HitsAreCappedAndPlayedAgainInFull()
    {
        _effects.SetupResourceData(new() { [EffectType.Damage] = Templates.Require("Prefabs/Effect/Hit_Effect") });
        var first = Volley();
        // Fifty hits are asked for but fewer are given. The refused ones come back as null, and
        // OfType drops them.
        Assert.InRange(first.Count, 1, 49);
        Run(1);
        Assert.Empty(_field.Children);

        // The second volley must hand out the very same objects as the first, which shows that
        // finished effects are reused.
        Assert.True(Volley().SetEquals(first));
        Step(2);
        // A reused effect must emit again, so every burst is checked for particles, inactive ones
        // included.
        Assert.All(_field.GetAllInChildren<ParticleEmitter>(includeInactive: true), burst => Assert.True(burst.ParticleCount > 0));

        HashSet<AbstractEffectScenelet> Volley() =>
            [.. Enumerable.Range(0, 50).Select(_ => _effects.PlayEffect(EffectType.Damage, _field, Vector2.Zero, Vector2.One))
                .OfType<AbstractEffectScenelet>()];
    }

    private AbstractEffectScenelet Start(string path, Action onEnd)
    {
        // Each path is registered under the same effect type just before it is played, so any
        // prefab can be started without knowing its own type. Effects already playing carry on
        // when the resource is exchanged.
        _effects.SetupResourceData(new() { [EffectType.FallDown] = Templates.Require(path) });
        var effect = _effects.PlayEffect(EffectType.FallDown, _field, Vector2.Zero, Vector2.One)!;
        effect.SetEndCallback(onEnd);
        return effect;
    }
}
