/*
 * Edits teams, both on the team scene and in the window that opens over another scene, and checks
 * the unit list's sorting and filters. The account holds three units, and its first team starts
 * with Seldi alone in the first slot. Edits live in the team's view until they are saved, so the
 * tests compare Members, which reads the view, with SavedMembers, which reads the user's data.
 * OpenTeams has to come before Put on the team scene, and Put makes one confirmed change to a
 * slot.
 */
using Korvan.Domain.MasterModel;
using Korvan.Modal;
using Korvan.Team;

namespace Korvan.Tests;

public sealed class TeamEditingTests : GameFixture
{
    private const int Seldi = 101001;
    private const int Nerka = 102001;
    private const int Brigitta = 103001;

    public TeamEditingTests() : base(server: true)
    {
        LogIn();
        Driver.Grant(Items.ItemType.Chara, Brigitta);
        Driver.Grant(Items.ItemType.Chara, Nerka);
    }

    /// <summary>
    /// Looked up anew on each use, so it does not hold on to a pager from an earlier scene.
    /// </summary>
    private static TeamList Pager => Node.FindComponent<TeamList>()!;

    private static IEnumerable<int> SavedMembers(int teamId) => Domain.User.TeamList.Instance.GetTeam(teamId)!.Slot.Values;

    /// <summary>
    /// Lists the slots in order, with 0 for an empty one.
    /// </summary>
    private static IEnumerable<int> Members(ITeam view) => view.UnitSlots.Values.Select(slot => slot.UnitId);

    [Fact]
    public void UnitsAreMovedSwappedAndRemovedButTheLastOneStays()
    {
        OpenTeams();
        var team = Pager.CurrentTeam!;
        Tap("Page1/UnitSlot1");
        WaitFor($"CharaIcon{Nerka}");
        // Seldi is the team's only member, so the list offers no way to remove her, and choosing
        // her for the slot she already holds asks nothing.
        Assert.Null(Node.Find("RemoveButton"));
        Play($"poke CharaIcon{Seldi}\nrun 0.5");
        Assert.Null(Node.FindComponent<ModalTeamUnitChangeConf>());
        Tap("BackButton");

        Put("Page1/UnitSlot3", $"CharaIcon{Seldi}");
        // Choosing a unit that is already in the team moves her: her old slot becomes empty and
        // she is not doubled.
        Assert.Equal([0, 0, Seldi, 0, 0], Members(team));
        Put("Page1/UnitSlot1", $"CharaIcon{Nerka}");
        Put("Page1/UnitSlot1", $"CharaIcon{Seldi}");
        // Nerka was in slot 1 and Seldi in slot 3, so choosing Seldi for slot 1 swaps the two.
        Assert.Equal([Seldi, 0, Nerka, 0, 0], Members(team));
        Put("Page1/UnitSlot1", "RemoveButton");
        Assert.Equal([0, 0, Nerka, 0, 0], Members(team));
        // None of the edits was saved, so the stored team is still the one from the start.
        Assert.Equal([Seldi, 0, 0, 0, 0], SavedMembers(1));
    }

    [Theory]
    [InlineData("tap ButtonRight")]
    [InlineData("drag Page1/Hint -400 0")]
    [InlineData("wheel Page1/Hint 1")]
    public void AnEditedTeamIsNotPagedAwayFrom(string gesture)
    {
        OpenTeams();
        Put("Page1/UnitSlot2", $"CharaIcon{Nerka}");

        // The gesture brings up the save question, and No drops the edits but stays on team 1. The
        // same gesture then turns the page, as nothing is left to save.
        Play($"{gesture}\nrun 2\ntap ButtonNo\nrun 1");
        Assert.Equal((1, false), (Pager.CurrentTeam!.TeamId, Pager.CurrentTeam.IsNeedToSave));
        Assert.Equal(SavedMembers(1), Members(Pager.CurrentTeam));

        Play($"{gesture}\nrun 2");
        Assert.Equal(2, Pager.CurrentTeam!.TeamId);
    }

    [Fact]
    public void TheBackKeyPutsTheSaveQuestionAsideAndKeepsTheEdits()
    {
        OpenTeams();
        Put("Page1/UnitSlot2", $"CharaIcon{Nerka}");
        var edited = Members(Pager.CurrentTeam!).ToList();

        Play("tap ButtonRight\nrun 2");
        Driver.Back();
        Run(1);
        Assert.Null(Node.FindComponent<ModalSelectYesNo>());
        // Unlike No, the back key must neither drop the edits nor turn the page.
        Assert.Equal((1, true), (Pager.CurrentTeam!.TeamId, Pager.CurrentTeam.IsNeedToSave));
        Assert.Equal(edited, Members(Pager.CurrentTeam));
    }

    [Fact]
    public void TheBackKeyStepsOutOfAnEditorInAWindowOneLayerAtATime()
    {
        ModalBase.OpenOnce<ModalTeamSelect>(ModalTeamSelect.TemplateName)!.Initialize();
        // Kept from the start, because after the last press the editor is gone and could not be
        // searched for.
        var editor = Node.FindComponent<TeamEditor>()!;
        Play("tap TeamEditButton\ntap UnitSlot4\nwait BackUnitListButton");
        (bool, bool, bool) Shown() => (Node.Find("BackUnitListButton") is not null, editor.IsOpen, editor.IsAlive());
        // The presses close the unit list first, then the editor, and then the window that holds
        // both.
        foreach (var expected in new[] { (false, true, true), (false, false, true), (false, false, false) })
        {
            Driver.Back();
            Run(1);
            Assert.Equal(expected, Shown());
        }
    }

    [Fact]
    public void AnEditorInAWindowKeepsItsEditsThroughAFailedSaveAndThenRefreshesThePager()
    {
        ModalBase.OpenOnce<ModalTeamSelect>(ModalTeamSelect.TemplateName)!.Initialize();
        var editor = Node.FindComponent<TeamEditor>()!;
        Play("tap RightButton\nexpect-text PagerText チーム2\ntap TeamEditButton");
        Put("UnitSlot4", $"CharaIcon{Brigitta}");

        // The refused save leaves the question open, which is why ButtonYes can be tapped again
        // below without closing the editor anew.
        Play("fault-code 100405 Team/Save\ntap CloseTeamButton\ntap ButtonYes\ntap \"OK\"\nrun 1");
        Assert.True(Node.FindComponent<Team.Team>()!.IsNeedToSave);
        Tap("ButtonYes");
        WaitUntilGone("ModalSelectYesNo");

        var pager = Node.FindComponent<Team.UI.TeamList>()!;
        Assert.Equal((false, 2), (editor.IsOpen, pager.SelectTeamId));
        Assert.Equal([0, 0, 0, Brigitta, 0], SavedMembers(2));
        // The strength on screen must be that of the newly placed unit, cut to a whole number and
        // grouped, so the pager was redrawn after the save.
        Assert.Contains($"{(int)new Chara.UnitData(Domain.User.UnitList.Instance.GetUnit(Brigitta)!).Strength:#,0}", Texts);
    }

    [Theory]
    [InlineData(SortType.キャラ, OrderType.OrderByDescending, new[] { Brigitta, Nerka, Seldi })]
    [InlineData(SortType.レベル, OrderType.OrderByDescending, new[] { Seldi, Nerka, Brigitta })]
    [InlineData(SortType.射程距離, OrderType.OrderByAscending, new[] { Brigitta, Seldi, Nerka })]
    [InlineData((SortType)12, OrderType.OrderByAscending, new[] { Seldi, Brigitta, Nerka })]
    public void TheListSortsByTheSavedKeyAndThenById(SortType sort, OrderType order, int[] expected)
    {
        // One filter saves its order and a second, new one has to read it back, which proves that
        // the choice outlasts the object.
        new Common.UnitFilter { CurrentSort = sort, CurrentOrder = order }.SaveToKeepstore();
        var filter = new Common.UnitFilter();
        List<Domain.User.Unit> shown = [];
        // Has to be subscribed before the filter is applied, since the result is delivered through
        // onApply.
        using var subscription = R3.ObservableSubscribeExtensions.Subscribe(filter.onApply, units => shown = units);

        filter.ApplyFilterAndSort();

        Assert.Equal(expected, shown.Select(unit => unit.UnitId));
    }

    [Fact]
    public void TheAllToggleLeadsAndFollowsTheStyles()
    {
        Driver.Go(SceneTransition.eSceneName.Team);
        // All is on at first, so this tap turns every style off and the list is empty.
        Play("tap ButtonUnitView\ntap FilterButton\ntap BattleStyleToggleGroup/All\ntap ButtonOk\nwait UnitList/Empty");
        Play("tap FilterButton\ntap Far\ntap ButtonOk\nexpect-text UnitList/Count \"1 / 3\"");
        // All turns the styles on again, and taking Far out must switch All off as well. Far alone
        // matched 1 of the 3 units, so the other 2 remain.
        Play("tap FilterButton\ntap BattleStyleToggleGroup/All\ntap Far");
        Assert.False(Node.Find("BattleStyleToggleGroup/Toggles/All")!.Require<Toggle>().IsOn);
        Play("tap ButtonOk\nexpect-text UnitList/Count \"2 / 3\"");
    }

    [Fact]
    public void TheSwapConfirmationDrawsAnEmptySlotAsTheTeamDoes()
    {
        OpenTeams();
        var onTheTeam = LookOf(Node.FindComponents<UnitSlot>().Select(slot => slot.Node.Descendant("EmptySlot")!).First(empty => empty.ActiveInHierarchy));
        // Slot 2 is empty, so the confirmation has to draw a vacancy beside Nerka.
        Play($"tap Page1/UnitSlot2\ntap CharaIcon{Nerka}\nwait YesButton");

        var inTheWindow = Node.FindComponent<ModalTeamUnitChangeConf>()!.Node.Descendant("Vacancy")!;
        Assert.True(inTheWindow.ActiveInHierarchy);
        Assert.Equal(onTheTeam, LookOf(inTheWindow));
        // The place for a unit's figure must be hidden, or it would show together with the
        // vacancy.
        Assert.False(inTheWindow.Parent!.Child("Showcase")!.ActiveSelf);

        // What the slot is for and its mark, with the glyph and the word left out.
        static (string?, string?) LookOf(Node slot) => (slot.Require<Image>().Sprite?.Name, slot.Child("Mark")?.Require<Image>().Sprite?.Name);
    }

    private void OpenTeams()
    {
        Driver.Go(SceneTransition.eSceneName.Team);
        Tap("ButtonUnitReplace");
    }

    /// <summary>
    /// Waits until the confirmation is gone, so that the next tap meets the team again. It suits
    /// only changes that ask for confirmation.
    /// </summary>
    private void Put(string slot, string cell) => Play($"tap {slot}\ntap {cell}\ntap YesButton\ngone ModalTeamUnitChangeConf");
}
