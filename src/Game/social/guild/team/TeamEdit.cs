using Korvan.Api;
using Korvan.Domain.User;
using Korvan.Team;

namespace Korvan.Guild;

/// <summary>The team editor set up for the guild team, to lay over the guild scene or a start confirmation.</summary>
public sealed class TeamEdit : Component
{
    private TeamEditor _editor = null!;

    public event Action? Closed
    {
        add => _editor.Closed += value;
        remove => _editor.Closed -= value;
    }

    /// <summary>Whether the guild team is known.</summary>
    public static bool CanOpen => GuildBattleTeam.Instance.Slot.Count > 0;

    public void OpenTeam()
    {
        if (CanOpen)
        {
            _editor.Open(GuildBattleTeam.Instance);
            PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.SceneTeam);
        }
    }

    protected override void OnStart()
    {
        if (!CanOpen)
        {
            GuildBattleTeamApi.Get(onSucceed: null);
        }
    }

    private Node Layout() => Ui.Part<TeamEditor>(editor => editor.Layout(Ui.Part<Team>())).Bind(out _editor);
}
