/*
 * Checks the gacha reveal and its result screen, from the colour of a ball to the order of the
 * windows after it. The constructor logs in, opens the gacha scene and takes both components from
 * it, including inactive ones. Begin plays a reveal and logs its two callbacks in _calls, so a
 * test can tell when the panel callback ran and that finished came once. The result screen is fed
 * directly through Init and ShowResult, without a reveal before it.
 */
using Korvan.Domain.MasterModel;
using static Korvan.Api.Response.GachaRollApiResponse;

namespace Korvan.Tests;

using CircleColor = GachaCircleAnimation.CircleColor;

public sealed class GachaRevealTests : GameFixture
{
    private readonly List<string> _calls = [];
    private readonly GachaAnimation _reveal;
    private readonly GachaResultManager _results;

    public GachaRevealTests() : base(server: true)
    {
        LogIn();
        Driver.Go(SceneTransition.eSceneName.Gacha);
        var scene = Node.FindComponent<GachaSceneManager>()!.Node;
        _reveal = scene.GetInChildren<GachaAnimation>(includeInactive: true)!;
        _results = scene.GetInChildren<GachaResultManager>(includeInactive: true)!;
    }

    [Fact]
    public void OneTopResultInTenHidesInALesserBall()
    {
        var records = Enumerable.Range(0, 4000).Select(index => Result(rarity: index % 4 + 1)).ToList();

        // Order sorts by rarity, then false before true, then colour, and the list has to stand in
        // that order. A promoted 4 comes in white or gold, not in the rainbow that would give it
        // away.
        Assert.Equal(
            [(1, false, CircleColor.White), (2, false, CircleColor.White), (3, false, CircleColor.Gold),
                (4, false, CircleColor.Rainbow), (4, true, CircleColor.White), (4, true, CircleColor.Gold)],
            records.Select(record => (record.Rarity, record.Promotion, record.CircleColor)).Distinct().Order());
        // The 4000 records hold 1000 of rarity 4, so one in ten is about 100; the range leaves
        // room for chance.
        Assert.InRange(records.Count(record => record.Promotion), 70, 130);
    }

    [Fact]
    public void EveryVariantWaitsForOneTapAndThenPlaysToItsEnd()
    {
        // The slots fill up to number 10, so the first is 11 minus count: one result uses slot 10,
        // ten use 1 to 10, eleven use 0 to 10.
        foreach (var (count, firstSlot, seldi, nerka) in new[] { (1, 10, false, false), (10, 1, true, false), (11, 0, true, true) })
        {
            (_reveal.ForceSeldiCutin, _reveal.ForceNerkaCutin) = (seldi, nerka);
            Begin(count);
            Run(1);
            // A press this early must not be saved up: eight seconds later the reveal still waits
            // and no roll has begun.
            Driver.Poke("TapArea");
            Run(8);
            Assert.Equal(["panel"], _calls);
            Assert.Null(Node.Find("Roll"));

            Tap("TapArea");
            var sounds = SoundManager.EffectsPlayed;
            // The second tap falls into the running roll and must not set off its sounds again.
            Tap("TapArea");
            Assert.Equal(sounds, SoundManager.EffectsPlayed);
            WaitFor("BallSlot10/Gacha_Particle_Silver");
            Assert.Equal(
                Enumerable.Range(firstSlot, count), Enumerable.Range(0, 11).Where(slot => Node.Find($"BallSlot{slot}")!.Children.Any()));
            Assert.Equal((seldi, nerka), (Node.Find("Cheer_seldi") is not null, Node.Find("Cheer_nerka") is not null));
            WaitUntilGone("GachaAnimation");
            Assert.Equal(["panel", "finished"], _calls);
        }
    }

    [Fact]
    public void ASkipDuringTheFadeFinishesOnce()
    {
        Begin(1);
        WaitFor("SkipButton");
        Tap("TapArea");
        WaitFor("BallSlot10");
        Run(1.4f);

        Tap("SkipButton");
        // Leaves time for the reveal's own end to call finished again if the skip had not stopped
        // it.
        Run(2);

        Assert.Equal(["panel", "finished"], _calls);
    }

    [Fact]
    public void EachBallWaitsForItsWindowAndTheButtonsWaitForTheLastBall()
    {
        Driver.Grant(Items.ItemType.Chara, 101003);
        var promoted = Result(4, 101003);
        // Set by hand, because a new record of rarity 4 is promoted only about one time in ten.
        promoted.Promotion = true;
        // One promoted result, nine that pay 3 tokens each, which makes the ×27 below, and one
        // that raises the limit.
        GachaEffectData[] records = [promoted, .. Enumerable.Repeat(Result(2, overLimit: 4, tokens: 3), 9), Result(2, overLimit: 2)];
        _results.Init(records, null, 11, _ => { });
        _results.ShowResult();
        Assert.Equal([6, 6], Node.Find("UnitGroup")!.Children.Select(line => line.Children.Count));
        Step(2);
        // Eleven results leave one of the twelve places blank, so only balls that show something
        // count. Equal averages mean that the full and the shorter line share one middle.
        var middles = Node.Find("UnitGroup")!.Children
            .Select(line => line.Children.Where(ball => ball.ActiveSelf && ball.Children.Any(part => part.ActiveSelf)).Average(ball => ball.WorldRect.Center.X)).ToList();
        Assert.Equal(middles[0], middles[1], 0.01f);

        Play("""
            wait GachaPromotionEffect
            wait ModalCharaDetail
            run 3
            gone Prize
            tap ButtonClose
            wait ModalOverLimitEffect
            expect-text Change#1 1
            expect-text Change#1 2
            expect-disabled GachaResult/OkButton
            tap ButtonClose
            expect-text PrizeTotal ×27
            hold GachaResultBall#2 1.5
            tap ModalCharaDetail/ButtonClose
            tap FormationButton
            scene Team
            """);
    }

    /// <summary>
    /// Tokens take the place of a raised limit: with overLimit 4 and tokens 3, IsOverLimit is
    /// false.
    /// </summary>
    private static GachaEffectData Result(int rarity, int unitId = 101001, int overLimit = 0, int tokens = 0) =>
        new(rarity, new GachaRollApiResponseResult
        {
            UnitId = unitId,
            OverLimitCount = overLimit,
            IsOverLimit = overLimit > 0 && tokens == 0,
            PrizeToken = tokens,
        });

    private void Begin(int count)
    {
        // One test plays several reveals in a row, so the log must not keep the calls of the last
        // one.
        _calls.Clear();
        _reveal.Setup(() => _calls.Add("finished"), () => _calls.Add("panel"));
        _reveal.PlayGachaStart([.. Enumerable.Repeat(Result(rarity: 2), count)]);
    }
}
