using Korvan.Common.UI;

namespace Korvan.Team;

/// <summary>A whole team editor to lay over a window: the team view, the unit list above it, and the buttons that close them.</summary>
public sealed partial class TeamEditor : Component
{
    private ITeam _team = null!;
    private UnitList _unitList = null!;
    private Node _teamBackground = null!;
    private Node _charaListBackground = null!;
    private Button _closeTeamButton = null!;
    private Button _backUnitListButton = null!;
    private TeamBuilder? teamBuilder;

    /// <summary>The team view has gone, saved or unchanged.</summary>
    public event Action? Closed;

    public bool IsOpen => _team.scenode.ActiveSelf;

    private bool IsListShown => _unitList.Node.ActiveSelf;

    public void Open(Domain.User.ITeam userTeam)
    {
        if (IsOpen)
        {
            return;
        }

        SoundManager.PlaySe(SoundManager.SE.OpenModal);
        _team.Reset();
        _team.Init(userTeam);
        _team.scenode.SetActive(true);
        teamBuilder?.Dispose();
        teamBuilder = new TeamBuilder(_team, _unitList);
    }

    public void OnClickCloseTeamButton()
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        if (_team.IsNeedToSave)
        {
            teamBuilder?.ConfirmSave();
        }
        else
        {
            _team.scenode.SetActive(false);
        }
    }

    public void OnClickBackUnitListButton()
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        _unitList.Node.SetActive(false);
    }

    // The builder shows and hides the two views itself, so what goes with them follows once a frame.
    protected override void OnLateUpdate()
    {
        _teamBackground.SetActive(IsOpen);
        _closeTeamButton.Node.SetActive(IsOpen);
        _charaListBackground.SetActive(IsListShown);
        _backUnitListButton.Node.SetActive(IsListShown);
        if (!IsOpen && teamBuilder is not null)
        {
            teamBuilder.Dispose();
            teamBuilder = null;
            Closed?.Invoke();
        }
    }

    protected override void OnDestroy() => teamBuilder?.Dispose();
}
