/*
 * Checks how a paged scroll view settles after a drag or a step, and how its row of dots follows
 * the page. The constructor shows five pages of 400 units and turns both callbacks into strings in
 * one list, so a test compares the order and number of reports as well as the final place. xUnit
 * runs the constructor for each case, so the list starts empty.
 */
namespace Korvan.Tests;

public class PagingTests : GameFixture
{
    private readonly List<string> _heard = [];
    private readonly ScrollSnapRect _view;

    public PagingTests()
    {
        Show(Kit.Pages("Pages", 400, 200, Ui.Repeat(5, page => Ui.Node($"Page{page}"))).Bind(out _view));
        _view.FinishSnapAction = (page, _) => _heard.Add($"finish {page}");
        _view.EndDragAction = (page, _) => _heard.Add($"end {page}");
    }

    /// <summary>
    /// A drag of 56 units falls back to page 0 and one of 80 goes on to page 1. The drag of 400
    /// covers a whole page width, and there the finish is reported before the end of the drag.
    /// </summary>
    [Theory]
    [InlineData(-80, "end 1, finish 1")]
    [InlineData(-56, "end 0, finish 0")]
    [InlineData(200, "end 0, finish 0")]
    [InlineData(-400, "finish 1, end 1")]
    public void A_drag_settles_on_a_page_and_reports_it_once(float distance, string expected)
    {
        Driver.Drag("Pages", distance, 0);
        Run(2);
        Assert.Equal(expected, string.Join(", ", _heard));
        Assert.Equal(-400 * _view.HorizontalIndex, _view.Content.AnchoredPosition.X, 0.01);
    }

    [Theory]
    [InlineData(4, true, false, 4)]
    [InlineData(4, true, true, 0)]
    [InlineData(0, false, false, 0)]
    [InlineData(0, false, true, 4)]
    [InlineData(2, false, true, 1)]
    public void A_step_wraps_only_when_asked(int from, bool right, bool wrap, int expected)
    {
        _view.SetDefaultPosition(from, 0);
        (right ? _view.ShowNextRight : (Action<bool>)_view.ShowNextLeft)(wrap);
        Run(2);
        // The position runs from 0 to 1 over four gaps between five pages, so page 1 stands at
        // 0.25.
        Assert.Equal(expected / 4f, _view.HorizontalPosition, 0.0001);
        Assert.Equal(from == expected ? [] : [$"finish {expected}"], _heard);
    }

    [Fact]
    public void The_pager_lights_one_dot_and_ignores_a_page_that_it_lacks()
    {
        var pager = Show(Kit.Dots()).Require<Pager>();
        pager.Initialize(5);
        pager.Initialize(3);
        pager.SetPage(1);
        // Three dots take pages 0 to 2, so page 3 must leave dot 1 lit.
        pager.SetPage(3);
        Step();
        Assert.Equal([false, true, false], pager.Node.GetAllInChildren<Image>().Select(dot => dot.Color == pager._activeColor));
    }
}
