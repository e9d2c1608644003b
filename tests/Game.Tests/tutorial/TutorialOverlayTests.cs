/*
 * Checks the tutorial overlay, the input modules that restrict touches, and the supporter window
 * that leads into battle. The overlay tests open it through Open, which records the closing in
 * _calls; the buttons and steps write to the same list, so its contents give both what answered
 * and in which order.
 */
using Korvan.AppBattle.Configs;
using Korvan.Modal;

namespace Korvan.Tests;

public class TutorialOverlayTests() : GameFixture(server: true)
{
    /// <summary>
    /// A screen position written as text, which Tap accepts in place of a node's name.
    /// </summary>
    private const string Corner = "20,20";

    private readonly List<string> _calls = [];

    [Fact]
    public void Each_touch_reads_one_message_and_the_last_one_closes()
    {
        Open(new TutorialObjectData { Messages = ["one", "two"] });
        Tap(Corner);
        Assert.Contains("two", Texts);
        Assert.Empty(_calls);

        Tap(Corner);
        Assert.Equal(["closed"], _calls);
        Assert.Null(Node.FindComponent<TutorialObject>());
    }

    /// <summary>
    /// Pressing the lifted cell runs its own action, the step's action and then the closing. With
    /// the overwrite, the own action is left out. The last words come from the tap after the
    /// overlay has closed: the step's action stays on the button, and an overwritten action does
    /// not return.
    /// </summary>
    [Theory]
    [InlineData(false, "own step closed own step")]
    [InlineData(true, "step closed step")]
    public void Only_the_lifted_button_answers_and_it_goes_back_to_its_place(bool overwrites, string calls)
    {
        var cell = Kit.Card("Cell", Kit.SmallButton("Inner", "", () => _calls.Add("inner"))).Size(300, 80).Pressable().TutorialTarget();
        var last = Kit.SmallButton("Last", "", () => _calls.Add("last"));
        var list = Show(Ui.Column("List", 8, Kit.SmallButton("First", ""), cell, last).Scaled(0.5f));
        cell.Require<Button>().Clicked.Add(() => _calls.Add("own"));
        var (place, lastPlace) = (cell.WorldRect, last.WorldRect);
        var target = new TutorialButtonObjectData { Name = "Cell", IsOverwriteButtonEvent = overwrites };
        target.CloseAction = () => _calls.Add("step");

        Open(new TutorialObjectData { ButtonData = target });
        // Last is not lifted, so poking it must add nothing to the calls.
        Driver.Poke("Last");
        Assert.NotNull(cell.GetInParent<TutorialObject>());
        // Lifting moves the cell under the overlay but must not shift it on screen, nor let its
        // neighbour close the gap in the column.
        Assert.Equal((place, lastPlace), (cell.WorldRect, last.WorldRect));

        // The cell follows its old place while lifted: moving the list by 64 moves the cell by 1
        // in world units, once a frame has run.
        list.At(64, 0);
        Step();
        Assert.Equal(place.X + 1, cell.WorldRect.X, 0.001f);

        // A press on the inner button counts as one on the cell, so "inner" never appears among
        // the calls.
        Driver.Poke("Lifted/Cell/Inner");
        Assert.Equal(["First", "Cell", "Last"], list.Children.Select(child => child.Name));
        Assert.Null(Node.FindComponent<TutorialArrowObject>());
        Tap("Cell");
        Assert.Equal(calls.Split(' '), _calls);
    }

    [Fact]
    public void A_missing_target_is_logged_and_a_touch_closes_the_overlay()
    {
        // The error is expected here, so it is allowed before the overlay is opened.
        AllowError("Button not found. (Nowhere)");
        Open(new TutorialObjectData { Messages = ["press it"], ButtonData = new TutorialButtonObjectData { Name = "Nowhere" } });
        Tap(Corner);

        Assert.Single(Driver.Problems.Entries);
        Assert.Equal(["closed"], _calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_input_modules_narrow_touches_until_the_tutorial_has_ended(bool hasEnded)
    {
        if (hasEnded)
        {
            TutorialSystem.SetEndFlag();
        }

        TutorialSystem.Instance.Initialize();
        var list = Kit.ScrollColumn("List").Size(300, 200);
        var view = list.Require<ScrollView>();
        view.Content.Containing(Ui.Repeat(20, row => Kit.SmallButton($"Row{row}", "", () => _calls.Add("row"))));
        Show(list.With<TutorialUnScrollableInputModule>().With<TutorialBattleInputModule>());
        Driver.Poke("Row0");
        Assert.Equal(hasEnded ? 1 : 0, _calls.Count);

        // With the battle module gone, taps reach the rows again. The other module remains, so
        // until the tutorial has ended the drag must leave the list at its top.
        TutorialBattleInputModule.Remove();
        Tap("Row0");
        Driver.Drag("Row2", 0, -90);
        Assert.Equal(hasEnded, view.VerticalPosition < 0.99f);
    }

    [Fact]
    public void The_supporter_window_is_reused_and_leads_to_a_fast_manual_battle()
    {
        LogIn();
        (PlayModeConfig.IsAutoSortie, PlayModeConfig.IsAutoSkill, PlayModeConfig.IsFastMode) = (true, true, false);
        // The window is the same object, but the later call's stage counts: the battle reached is
        // 1-2.
        Assert.Same(ModalFriendSelectTutorial.Open(1, 1), ModalFriendSelectTutorial.Open(1, 2));
        Tap("FriendCell");

        WaitFor("\"1-2\"");
        Assert.Equal((false, false, true), (PlayModeConfig.IsAutoSortie, PlayModeConfig.IsAutoSkill, PlayModeConfig.IsFastMode));
    }

    private void Open(TutorialObjectData data)
    {
        TutorialObject.Open(data).SetCloseAction(() => _calls.Add("closed"));
        Step();
    }
}
