/*
 * Checks how animation timelines sample curves, fire callbacks and run cuts, first on small
 * hand-made resources and then on the composition classes of the app's assembly. The hand-made
 * cuts are moved on by direct calls with a fixed time step. The compositions share another path: a
 * static Build makes the node tree, Show puts it on the stage, an AeAnimation wraps the component
 * on it, and Initialize comes before Play. Frames are then run by the fixture, or ForceEnd jumps
 * to the final pose, and the nested layers are looked up by name with Part.
 */
using System.Reflection;
using Korvan.App;
using Korvan.Lumagen;
using Korvan.Lumaret;
using static Korvan.Lumaret.AfterEffectsResource;

namespace Korvan.Tests;

public sealed class TimelineTests : GameFixture
{
    /// <summary>
    /// Keys stand at 0, 10, 10 and 20 with values 0, 100, 200 and 300. Time 5 is halfway to 100 and
    /// gives 50; time 10 takes the later of the two keys there, 200; times outside the keys hold
    /// the first or last value.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(5, 50)]
    [InlineData(10, 200)]
    [InlineData(15, 250)]
    [InlineData(99, 300)]
    public void ACurveRestsOutsideItsKeysAndJumpsAtADoubleKey(float time, float expected) =>
        Assert.Equal(expected, new AfterEffectsCurveFloat([0, 10, 10, 20], [0, 100, 200, 300], isPercent: false).Get(time));

    [Fact]
    public void ACutLoopsFollowsOnAndShowsItsLastFrameBeforeItEnds()
    {
        // The loop count of 2 means two returns to the start and so three passes through the
        // intro, after which the outro carries on from 10 to the last key at 20.
        var resource = new AfterEffectsResource(10)
            .AddPosition("move", [0, 20], [0, 20], [0, 100])
            .AddCut("intro", "outro", 0, 10, 2, Default, Infinity, false)
            .AddCut("outro", 10, Infinity, 0, Default, Infinity, false);
        var part = Node.Create("Part");
        var instance = new AfterEffectsInstance(resource).BindPosition(part, "move");
        List<string> calls = [];
        // Time 5 lies within the intro, so this callback has to fire again on each of the three
        // passes.
        instance.AddCallback(5, () => calls.Add("five"));
        // The end action reads the position at the moment it is called. It sees -100, the last
        // key's 100 with its sign turned, which shows that the final frame is posed before the end
        // is announced.
        instance.Rewind(null, () => calls.Add($"end at {part.AnchoredPosition.Y:0}"), () => calls.Add("loop"));

        instance.Play();
        for (var i = 0; i < 100; i++)
        {
            instance.UpdatePerFrame(0.1f);
        }

        Assert.Equal(["five", "loop", "five", "loop", "five", "end at -100"], calls);
    }

    /// <summary>
    /// The window from 15 to 25 passes the event at 20 and then wraps round. Nothing lies at 0
    /// between 15 and 25 otherwise, so the second event fires only because of the loop, and it
    /// comes after the first.
    /// </summary>
    [Fact]
    public void ALoopedWindowRunsOverTheEndOfItsPeriod() =>
        Assert.Equal([20, 0], new EventTimeline<int>().Add(20, 20).Add(0, 0).EnumerateFired(15, 25, loop: true));

    [Fact]
    public void NestedCompositionsWaitForTheirWindowsAndFreezeAtTheEnd()
    {
        var title = Show(TitleFix.Build()).Require<TitleFix>();
        var heroines = title.Part("title_chara").Require<TitleChara>();
        var last = heroines.Part("title_chara_5");
        var animation = new AeAnimation(title);
        animation.Initialize();
        Step();

        animation.Play();
        Step(5);
        Assert.True(heroines.isPlaying);
        Assert.False(last.Require<Graphic>().Enabled);

        RunUntil(animation.IsEnded, 2);
        // The nested composition may stop a little later than the title around it, so a few more
        // frames pass before its frozen pose is checked.
        Step(3);
        Assert.False(heroines.isPlaying);
        Assert.True(last.Require<Graphic>().Enabled && last.ActiveInHierarchy);
        Assert.Equal(1, last.Scale.X, 0.001f);
    }

    [Fact]
    public void EveryCompositionBuildsAndPlaysWithAllItsCurvesBound()
    {
        // The types are found by reflection, so a new concrete subclass in this assembly is
        // covered without being listed. The check for TitleFix keeps the loop from passing over an
        // empty list.
        var compositions = typeof(TitleFix).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(AfterEffectsAnimation))).ToList();
        Assert.Contains(typeof(TitleFix), compositions);
        foreach (var type in compositions)
        {
            // Build may be declared on a base class, and GetMethod returns inherited static
            // methods only with FlattenHierarchy.
            var build = type.GetMethod(
                nameof(TitleFix.Build), BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy, []);
            var node = Show((Node)build!.Invoke(null, null)!);
            var animation = new AeAnimation(node.Require<AfterEffectsAnimation>());
            animation.Initialize();
            animation.Play();
            Step(10);
            animation.ForceEnd();
            // Each tree is removed before the next is built, so that only one composition from
            // this loop is on the stage at a time.
            node.DestroyImmediate();
        }
    }

    [Fact]
    public void AResumedBattleShowsTheHeadUpDisplayAtOnceWithOnlyTheRingsMoving()
    {
        var opening = Show(BattleStartFix.Build()).Require<BattleStartFix>();
        var animation = new AeAnimation(opening);
        animation.Initialize();
        animation.Play();
        animation.ForceEnd();
        var icons = opening.Part("footer_chara_icon").Require<FooterCharaIcon>();
        var button = opening.Part("footer_attack_btn").Require<FooterAttackBtn>();
        var ring = button.Part("battle_footer_btn_levelup_anim_02_1");
        // The rotation is read after ForceEnd, so a difference later can come only from the second
        // that is run next, not from the jump to the end.
        var turned = ring.Rotation;
        Run(1);

        Assert.All(
            ["start_fix", "footer_chara_icon", "footer_attack_btn", "header_fix"],
            layer => Assert.True(opening.Part(layer).ActiveSelf && !opening.Part(layer).Require<AfterEffectsAnimation>().isPlaying));
        Assert.Equal(new Vector2(119, -609), icons.Part("chara_frame_6").AnchoredPosition);
        Assert.Equal(new Vector2(667, -363), button.Part("composition_scale_2").AnchoredPosition);
        Assert.False(button.Part("battle_footer_btn_levelup_anim_02_2").ActiveSelf);
        Assert.True(ring.Require<Graphic>().Enabled);
        Assert.NotEqual(turned, ring.Rotation);
    }

    [Fact]
    public void TheResultBannersLeaveTheirLettersFreeToPlayAgainAtTheEnd()
    {
        var banner = Show(WinFix.Build()).Require<WinFix>();
        var animation = new AeAnimation(banner);
        animation.Initialize();
        animation.Play();
        // Ending the banner must not stop the nested letters: they are still playing a frame
        // later.
        animation.ForceEnd();
        Step();

        Assert.True(banner.Part("win").Require<Win>().isPlaying);
    }

    [Fact]
    public void ASkillCutInRunsHalfAsFastAgainAsItsFrameRate()
    {
        var cutin = Show(SkillFix.Build()).Require<SkillFix>();
        var animation = new AeAnimation(cutin);
        animation.Initialize();
        animation.Play();

        // The end must fall between 1 and 1.1 seconds. At one and a half times the speed, that is
        // a length of 1.5 to 1.65 seconds at the plain frame rate.
        Run(1);
        Assert.False(animation.IsEnded());
        Run(0.1f);
        Assert.True(animation.IsEnded());
    }

    [Fact]
    public void AnEndlessCompositionDoesNotBlinkWhenItStartsOver()
    {
        var loading = Show(LoadingImgComp.Build()).Require<LoadingImgComp>();
        loading.PlayEndlessly();
        Run(1);

        // The layer is checked after every single frame, because a blink at the restart could last
        // just one.
        for (var frame = 0; frame < 400; frame++)
        {
            Step();
            Assert.True(loading.Part("loading_square").ActiveSelf);
        }
    }
}
