/*
 * Checks that a battle saved as text in the keepstore can be loaded and carried on, and when that
 * text is written, kept, refused or deleted. Each test brings a battle to a certain state and
 * triggers a save or a deletion, by pausing, shutting down or calling the context. It then looks
 * at the stored text or at the battle as it stands after loading. The order matters: whatever is
 * to be compared has to be read before Resume replaces the running battle.
 */
using Korvan.AppBattle;
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Units;
using Korvan.Driver;
using Korvan.Tolm;

namespace Korvan.Tests;

public sealed class BattleResumeTests : BattleFixture
{
    private static string? Stored
    {
        get => EncryptedKeepstore.GetString(BattleDataController.InterruptionKey);
        set => EncryptedKeepstore.SetString(BattleDataController.InterruptionKey, value!);
    }

    [Fact]
    public void AResumedBattleIsTheOneThatWasLeftAndCanBeWon()
    {
        // A wall, a shortened charge and raised hit points: each is restored in a way of its own.
        Lend(Seldi, 9);
        Driver.StartBattle(1, 4, new(Seldi), new(Nerka) { Passives = 2 }, new(Brigitta) { Passives = 1 }, new(106001) { Passives = 1 });
        PlayModeConfig.IsAutoSortie = PlayModeConfig.IsAutoSkill = true;
        RunTo(33);
        RunUntil(() => Scene.IsUnderWay);
        // Pausing stores the snapshot, so Stored is read only after it. The other states are read
        // while the pause lasts, so they describe the same moment.
        Application.SetPaused(true);
        var (left, places, field) = (Stored, Places(), Field.MakeInterruption());
        var services = Locator.Current.MakeInterruption();
        Assert.NotNull(Node.Find("ModalBattlePause"));
        // Makes sure that the three special cases are present. Without them the comparisons after
        // Resume would hold without testing anything.
        Assert.True(Slot(2).Skill!.Timer > 0 && Field.Allies.Any(unit => unit.MaxHpAdd > 0) && Field.Allies.Any(unit => unit.SlotNo == 6));
        Application.SetPaused(false);
        // Changes the sortie setting and the supporter after the save, so that the snapshot has to
        // bring them back.
        PlayModeConfig.IsAutoSortie = false;
        Context.ResetBattleSupporter();

        Resume();

        // Compares whole texts, so the order of units and the way numbers are written must survive
        // the round trip too.
        Assert.Equal(left, Stored);
        Assert.Equal(services, Locator.Current.MakeInterruption());
        Assert.Equal(field, Field.MakeInterruption());
        Assert.Equal(places, Places());
        Assert.True(PlayModeConfig.IsAutoSortie);

        // Damage equal to the remaining hit points kills the enemy. The purse must grow by its
        // DropCost, which shows that a restored enemy is still connected to the rest of the
        // battle.
        var enemy = Field.Enemies.First(unit => unit.IsUnit);
        var points = Purse.Points.costPoint;
        enemy.ReceiveDamage(enemy.Hp);
        Assert.Equal(points + enemy.unitData.DropCost, Purse.Points.costPoint);
        Assert.True(Driver.PlayOutBattle());

        // The units stay in field order, so a restored unit in the wrong place in its list fails
        // the comparison.
        static List<(int, float, Vector2)> Places() =>
            [.. Field.Allies.Concat(Field.Enemies).Select(unit => (unit.unitData.UnitId, unit.Hp, unit.FieldObject.AnchoredPosition))];
    }

    [Fact]
    public void LeavingDuringThePreloadKeepsTheSnapshot()
    {
        Driver.StartBattle(1, 3, new Fighter(Seldi));
        RunTo(8);
        Context.MakeInterruption();
        var good = Stored;
        Driver.Go(SceneTransition.eSceneName.Team);

        Context.existsInterruption = true;
        SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Battle);
        RunUntil(() => BattleSceneManager.Instance is not null);
        // Ensures that the loop below runs at least once.
        Assert.False(Field.IsInitialized);
        while (!Field.IsInitialized)
        {
            // A pause normally saves. While the field is not initialized there is only a
            // half-built battle to save, which must not replace the good snapshot.
            Application.SetPaused(true);
            Application.SetPaused(false);
            Assert.Equal(good, Stored);
            Step();
        }
    }

    [Fact]
    public void QuittingSavesTheBattleAndOnlyAFightInProgressHasABattlefield()
    {
        Driver.FieldTeam(new Fighter(Seldi));
        Context.SetStage(1, 3);
        // Taken before the battle scene is loaded, so the snapshot holds the stage and team but no
        // battlefield.
        Context.MakeInterruption();
        Assert.False(Context.battleInterruption!.HasBattlefield);

        Resume();
        RunTo(2);
        Application.Shutdown();

        Assert.True(Json.Parse<InterruptBattleData>(Stored).HasBattlefield);
    }

    [Fact]
    public void ASnapshotThatCannotBeUsedIsDeleted()
    {
        Driver.StartBattle(1, 3, new Fighter(Seldi));
        Context.MakeInterruption();
        var good = Stored!;
        // Parses the good text afresh for each case, so one case's damage does not carry over into
        // the next.
        string With(Action<InterruptBattleData> damage)
        {
            var saved = Json.Parse<InterruptBattleData>(good);
            damage(saved);
            return Json.Write(saved);
        }

        // The damage sits at different depths: the outer text cut short, a different AppId, broken
        // JSON inside one nested string, broken JSON two levels down, and a nested object without
        // its contents.
        string[] spoilt =
        [
            good[..^9],
            With(saved => saved.AppId = "0.0.1"),
            With(saved => saved.FrinedDataJson = "{"),
            With(saved => saved.UnitManagerJson = """{"AllyJsons":["{"]}"""),
            With(saved => saved.BattleSceneManagerJson = "{}"),
        ];
        foreach (var json in spoilt)
        {
            Stored = json;
            Assert.False(Context.LoadInterruption());
            Assert.Equal("", Stored);
        }
    }

    [Fact]
    public void AGuildBattleKeepsItsOpponentButNoBattlefield()
    {
        StartGuildBattle([new(Seldi)], new Fighter(Nerka, 12));
        Context.MakeInterruption();
        // Choosing an ordinary stage ends the PvP state, so that loading has something to bring
        // back.
        Context.SetStage(1, 1);
        Assert.False(Context.IsPvP);

        Assert.True(Context.LoadInterruption());

        var match = Context.GuildBattle;
        Assert.False(Context.battleInterruption!.HasBattlefield);
        Assert.Equal((true, -1, 7, "ライバル"), (match.IsFreeMatch, match.RankMatchId, match.OpponentId, match.Opponent!.Nickname));
        Assert.Equal((Nerka, 12), (match.Opponent.Team!.Slot1!.UnitId, match.Opponent.Team.Slot1.Level));
    }

    [Fact]
    public void ABattleThatHasBeenGivenUpIsNotSavedOnTheWayOut()
    {
        Driver.StartBattle(1, 3, new Fighter(Seldi));
        // Shutting down during a fight saves it, as the quitting test shows. After a deletion it
        // must not write the snapshot again.
        Context.DeleteInterruption();

        Application.Shutdown();

        Assert.Equal("", Stored);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABattleLeftAfterItsVerdictReachesItAgainAndCountsNobodyTwice(bool isWin)
    {
        StartArena(hasBase: true, waves: Wave(Jelly, first: 0, every: 1, limit: 1));
        RunTo(2);
        // For a win the ally is put at FieldSize and the enemy is moved by 0. For a loss the ally
        // stands at 0 and the enemy is moved by -FieldSize.
        Put(Slot(1).Sortie.UnitData!, isWin ? FieldSize : 0, slot: 1);
        Field.Enemies.First(unit => unit.IsUnit).Move(isWin ? 0 : -FieldSize, 1);
        RunUntil(() => Judge.IsJudged, 1);
        // Taken at the first verdict and compared at the second: a unit counted again after
        // resuming would make the two differ.
        var counts = ((Statistics)Counts).MakeInterruption();

        Resume();
        RunUntil(() => Judge.IsJudged, 1);

        Assert.Equal((isWin, counts), (Judge.IsWin, ((Statistics)Counts).MakeInterruption()));
    }
}
