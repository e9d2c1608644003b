/*
 * Puts the game into a wanted state from a debug screen. OnStart loads the unit and scenario lists
 * into the dropdowns, and the handlers turn the current selection back into a master row or a
 * scenario key. Grants and stage clears go through Request, which adds the long debug key and
 * reports success; the other shortcuts act locally.
 */
using Korvan.Api.Response;
using Korvan.Domain.MasterModel;

namespace Korvan;

using Kind = UrlDefine.Kind;
using Units = Domain.MasterModel.Units;

/// <summary>Shortcuts to a state of the game: units, experience, cleared stages and scenarios.</summary>
public sealed partial class DebugNextScenes : DebugTool
{
    private const string UnitGranted = "ユニットが付与されました";

    private Dropdown UnitListDropdown = null!;
    private Dropdown ScenarioListDropdown = null!;
    private TextField EventIdInputField = null!;
    private TextField StageIdInputField = null!;
    private TextField ExpInputField = null!;
    private List<Units.Data> _unitMasterDataList = [];

    /// <summary>
    /// Matches on the label, so the options and this lookup must both use GetUnitName. If two units
    /// share a label the first is taken, and with no match the result is null and the unit buttons
    /// do nothing.
    /// </summary>
    private Units.Data? SelectedUnit => _unitMasterDataList.Find(row => GetUnitName(row) == UnitListDropdown.Selected);

    /// <summary>
    /// The catchphrase tells apart units that have the same name.
    /// </summary>
    public static string GetUnitName(Units.Data iUnitMaster) => iUnitMaster.Name + iUnitMaster.UnitCatchphrase;

    public void TouchNextHome() => DebugScene.Back();

    public void TouchNextScenario()
    {
        if (ScenarioListDropdown.Selected is { } label)
        {
            AdventureManager.Instance.PlayScenario(label);
        }
    }

    public void TouchAddUnit()
    {
        if (SelectedUnit is { } unit)
        {
            Request(Kind.DebugAddUnit, UnitGranted, ("UnitId", unit.UnitId));
        }
    }

    public void TouchAddUnitAll() => Request(Kind.DebugAddUnitAll, UnitGranted);

    public void TouchAddUnitExp()
    {
        if (SelectedUnit is { } unit)
        {
            // The experience is sent as the typed text, unlike the stage ids below, which pass
            // through NumberIn.
            Request(Kind.DebugAddUnitExp, "ユニットに経験値付与されました", ("UnitId", unit.UnitId), ("Exp", ExpInputField.Value));
        }
    }

    public void TouchClearStage() =>
        Request(Kind.DebugClearStage, "ステージクリアされました",
            ("EventId", NumberIn(EventIdInputField, otherwise: 1)), ("StageId", NumberIn(StageIdInputField, otherwise: 1)));

    public void TouchVoiceCheck()
    {
        var missing = VoiceCheck.FindMissing();
        Debug.LogError(string.Join('\n', missing));
        // The same list goes to the log with one name per line and to the window separated by
        // commas. With nothing missing, the window says so.
        ModalCommonMessage.OpenBig("", missing.Count > 0 ? string.Join(',', missing) : "足りないファイルはありません");
    }

    public void TouchNewUnitAnimationFlagReset() => GlobalData.Get().localUserData.new_unit_animation_group_id_list_view = "";

    protected override void OnStart()
    {
        // Kept in a field because SelectedUnit searches these same rows later.
        _unitMasterDataList = Units.GetAll();
        UnitListDropdown.SetOptions(_unitMasterDataList.Select(GetUnitName));
        ScenarioListDropdown.SetOptions(ScenarioSettings.GetDataAll().Select(row => row.ScenarioKey));
    }

    private void Request(Kind kind, string successMessage, params (string Key, object Value)[] fields) =>
        DebugRequest.WithLongKey(kind, fields).Send<UserApiResponse>(_ => ReportSuccess(successMessage));
}
