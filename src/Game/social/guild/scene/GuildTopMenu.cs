/*
 * Shows the player's record and whether a rank match is open, and reports the chosen entry to the
 * scene. Init runs after each load of the season and may be repeated; the tutorial entry alone is
 * handled here without the scene's action.
 */
using Korvan.Api.Response;
using static Korvan.GuildSceneManager;

namespace Korvan.Guild;

/// <summary>The guild scene's first menu: the two kinds of match, the team, the history and the tutorial.</summary>
public sealed partial class GuildTopMenu : Component
{
    private const string _notOpenRankMatchText = "現在ランクマッチは開催されていません";

    private Button _rankMatchButton = null!;
    private Text _battleLimitText = null!;
    private BattleRecord _battleRecord = null!;
    private Action<TopStatus>? _openAction;

    public void Init(Action<TopStatus> openAction, RankMatchApiResponse response)
    {
        _openAction = openAction;
        // A player without a battle history gets a blank record.
        var record = response.Data.User.BattleHistory ?? new();
        _battleRecord.SetRecord(record.WinCount, record.LoseCount, new PartRate(PartRate.Part.Hundred, record.WinRate));
        BattleLimitSetting(response.Data.RankMatch ?? new());
    }

    private static void OnClickBattleTutorial() => PictureTutorialManager.DisplayTutorial(PictureTutorialManager.Timing.SceneGuildBattle);

    private void BattleLimitSetting(RankMatchApiResponse.RankMatch season)
    {
        // A missing season arrives here as a blank one, and an Id of 0 closes the button, changes
        // its picture and replaces the end date with a notice.
        var isOpen = season.Id != 0;
        _rankMatchButton.Enabled = isOpen;
        _rankMatchButton.Node.Require<Image>().Sprite = GuildKit.Sprite(isOpen ? "rank_match_open" : "rank_match_closed");
        _battleLimitText.Value = isOpen ? $"{season.EndDate}まで" : _notOpenRankMatchText;
        // The text's parent is the plate, which Layout leaves hidden so that it is not seen empty
        // before the first answer.
        _battleLimitText.Node.Parent!.SetActive(true);
    }

    /// <summary>
    /// Layout calls this before Init has set the action, so the field is read at the tap and not
    /// here.
    /// </summary>
    private Action Choose(TopStatus status) => () => _openAction?.Invoke(status);
}
