/*
 * Opens a window with an event's bonus units and a button that leads to team selection. The static
 * Open gets the window from OpenOnce and hands it the units through SetUp, which fills the inner
 * MedalUpUnitList; that list then handles taps on its icons itself. OnCreated wires the two
 * buttons.
 */
using Korvan.Domain.Event;
using Korvan.Modal;

namespace Korvan.MedalUp;

/// <summary>Shows an event's bonus units and offers to put them into a team.</summary>
public sealed class ModalMedalUpCharacter : ModalBase
{
    private const string TemplateName = "ModalMedalUpCharacter/ModalMedalUpCharacter";

    private Button _closeButton = null!;
    private Button _teamEditButton = null!;
    private MedalUpUnitList _medalUpUnitList = null!;

    public static ModalMedalUpCharacter? Open(List<EventData.ResultEffectUnit> unitList)
    {
        var window = OpenOnce<ModalMedalUpCharacter>(TemplateName);
        // When OpenOnce gives null, nothing is filled and the caller gets the null.
        window?.SetUp(unitList);
        return window;
    }

    public void SetUp(List<EventData.ResultEffectUnit> unitList)
    {
        // Stored first, because UpdateList takes its count from the stored units.
        _medalUpUnitList.InitializeUnitList(unitList);
        _medalUpUnitList.UpdateList();
    }

    public void OnClickTeamEdit() => OpenOnce<ModalTeamSelect>(ModalTeamSelect.TemplateName)?.Initialize();

    protected override void OnCreated()
    {
        _closeButton.Clicked.Add(Close);
        _teamEditButton.Clicked.Add(OnClickTeamEdit);
    }

    /// <summary>
    /// TemplateName serves both OpenOnce and this path, so the two stay in step.
    /// </summary>
    [Template("Prefabs/Modal/" + TemplateName)]
    private Node Layout() =>
        Kit.Window(new WindowSize(816, 392),
            Kit.TitleBar("イベントボーナス"),
            Kit.Body(
                Kit.Label("Explanation", "チームに入れると、イベントポイントの獲得量が増えます").Height(36),
                Kit.ListWell(Ui.Part<MedalUpUnitList>().Bind(out _medalUpUnitList))),
            Kit.ButtonRow(
                Kit.SecondaryButton("CloseButton", "閉じる").AnswersBackKey().Bind(out _closeButton),
                Kit.PrimaryButton("TeamEditButton", "チーム編成").Bind(out _teamEditButton)));
}
