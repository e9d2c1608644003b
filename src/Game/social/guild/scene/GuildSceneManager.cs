/*
 * Runs the guild battle scene around the last season response, which the menus and the season's id
 * are taken from. OnStart requests it; the answer sets up both menus and then decides whether the
 * rank match menu reopens. Taps in the top menu come back through OpenTransitionTop. Entering the
 * rank match for the first time in a season asks for consent, joins, and loads the response again
 * before its menu is shown.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.CommonSceneManager;
using Korvan.Guild;
using Korvan.Tolm;
using static Korvan.PictureTutorialManager;

namespace Korvan;

/// <summary>The home of the guild battle: loads the season, and switches between the top menu and that of the rank match.</summary>
public sealed class GuildSceneManager : AbstractSceneManager
{
    private GuildTopMenu _topMenu = null!;
    private RankMatchMenu _rankMatchMenu = null!;
    private TeamEdit _teamEdit = null!;
    private RankMatchApiResponse _response = null!;

    public enum TopStatus
    {
        Free,
        Rank,
        Team,
        History,
    }

    public enum Menu
    {
        Top,
        RankMatch,
    }

    /// <summary>
    /// 0 means that there is no season. It can be read only after the first answer has set
    /// _response.
    /// </summary>
    private int SeasonId => _response.Data.RankMatch?.RankMatchId ?? 0;

    /// <summary>
    /// One flag per season, such as "RankMatchId12", so each new season asks the player to join
    /// again.
    /// </summary>
    private string JoinedKey => $"RankMatchId{SeasonId}";

    protected override void OnStart()
    {
        SoundManager.Instance.SoundBgm.PlayBgm(SoundManager.BGM.Map);
        ConnectRankMatch(ShowMenu);
    }

    private static void ShowTutorial()
    {
        if (IsEndedTutorial(Timing.SceneGuildBattle))
        {
            DisplayTutorialAndSave(Timing.SceneGuildUpdateTutorial);
            return;
        }

        // The first tutorial already holds what the update explains.
        DisplayTutorialAndSave(Timing.SceneGuildBattle);
        SetEndedTutorial(Timing.SceneGuildUpdateTutorial);
    }

    /// <summary>
    /// onComplete runs once the response is stored and both menus are set up, so it may rely on
    /// them.
    /// </summary>
    private void ConnectRankMatch(Action onComplete)
    {
        APIConnector.Instance.ShowLoadingPanel();
        RankMatchApi.ConnectRankMatch(response =>
        {
            // The player may have left the scene while the request ran; its menus are gone then
            // and must not be touched.
            if (!this.IsAlive())
            {
                return;
            }

            _response = response;
            ShowTutorial();
            UpdateUIInfo();
            onComplete();
            // Opened last, after onComplete has settled which menu is showing.
            if (response.Data.Rewarded is [_, ..])
            {
                ModalGuildBattleReceivePresent.Open();
            }
        });
    }

    private void UpdateUIInfo()
    {
        _topMenu.Init(OpenTransitionTop, _response);
        _rankMatchMenu.Init(() => ShowMenu(Menu.Top));
    }

    private void OpenTransitionTop(TopStatus status)
    {
        // Drops taps while a request is running, so that no choice is made on a response about to
        // be replaced.
        if (APIConnector.Instance.IsConnecting)
        {
            return;
        }

        // The last arm stands for History, and a newly added status would also land there until it
        // gets an arm of its own.
        Action open = status switch
        {
            TopStatus.Free => OnClickFreeMatch,
            TopStatus.Rank => OnClickRankMatch,
            TopStatus.Team => OnClickTeam,
            _ => OnClickHistory,
        };
        open();
    }

    private void OnClickFreeMatch() => ModalPvPUserList.Open();

    private void OnClickTeam() => _teamEdit.OpenTeam();

    private void OnClickHistory() => GuildHistory.ModalGuildHistoryList.Open();

    private void OnClickRankMatch()
    {
        if (EncryptedKeepstore.GetBool(JoinedKey))
        {
            ShowRankMatchMenu();
            return;
        }

        // Declared before the call because the lambda needs the window that Open returns; it is
        // assigned by the time the player answers.
        ModalSelectYesNo? question = null;
        question = ModalSelectYesNo.Open(
            GameStrings.GetString(GameStrings.Key.RankMatchConfirmTitle),
            GameStrings.GetString(GameStrings.Key.RankMatchConfirmMessage),
            onYes: () => JoinRankMatch(question!));
    }

    private void JoinRankMatch(ModalSelectYesNo question)
    {
        APIConnector.Instance.ShowLoadingPanel();
        RankMatchApi.JoinRankMatch(SeasonId, _ => CompleteJoin(question));
    }

    private void CompleteJoin(ModalSelectYesNo question)
    {
        // Has to come before the reload: the key is made from _response, which the reload
        // replaces, perhaps with one that has no season.
        EncryptedKeepstore.SetBool(JoinedKey, true);
        ConnectRankMatch(() =>
        {
            ShowRankMatchMenu();
            // The question stays open until the new response is in, and may have been closed by
            // then.
            question.OrNull()?.Close();
        });
    }

    // A season that has ended meanwhile leaves the top menu, which then says that none is open.
    private void ShowRankMatchMenu()
    {
        if (_response.Data.RankMatch is not { Id: not 0 } season)
        {
            ShowMenu(Menu.Top);
            return;
        }

        _rankMatchMenu.UpdateRankMatchInfo(_response, season);
        ShowMenu(Menu.RankMatch);
    }

    private void ShowMenu(Menu menu)
    {
        _topMenu.Node.SetActive(menu == Menu.Top);
        _rankMatchMenu.Node.SetActive(menu == Menu.RankMatch);
    }

    /// <summary>Takes a player who is back from a rank match to its menu, unless the season has ended meanwhile.</summary>
    private void ShowMenu()
    {
        var wish = GuildBattleParameter.Instance;
        // Menu.Top is the default, so a fresh parameter that nobody has set reopens nothing. The
        // ids must match because another season may have begun during the battle.
        var reopens = wish.GuildMenu != Menu.Top && SeasonId != 0 && SeasonId == wish.RankMatchId;
        // Used up whether or not it is granted, so a later visit does not reopen the menu. Its
        // values must be read before this.
        wish.Destroy();
        // Otherwise nothing needs to be switched, as Layout starts with the top menu visible and
        // the other hidden. The direct call skips the check for a running request but still asks a
        // player who has not joined.
        if (reopens)
        {
            OnClickRankMatch();
        }
    }

    [Scene("Guild")]
    private Node Layout() =>
        MenuScreen.Build("guild", Ui.Part<GuildTopMenu>().Bind(out _topMenu), Ui.Part<RankMatchMenu>().Bind(out _rankMatchMenu).Inactive())
            .Containing(Ui.Part<TeamEdit>().Bind(out _teamEdit));
}
