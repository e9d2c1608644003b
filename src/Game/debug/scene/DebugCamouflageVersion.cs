/*
 * Overwrites app_version in the local user data with the text exactly as typed, and flags the
 * debug scene so that Back leads to the title, where the game starts up anew.
 */
using static Korvan.DebugKit;

namespace Korvan;

/// <summary>Makes the game report another application version until it is closed.</summary>
public sealed class DebugCamouflageVersion : DebugTool
{
    private TextField _inputField = null!;

    public void TouchSave()
    {
        CustomDebug.Log($"Change Version : {_inputField.Value}", Palette.DeepGreen);
        GlobalData.Get().localUserData.app_version = _inputField.Value;
        DebugScene.IsBackTitle = true;
    }

    /// <summary>
    /// Shows the version now reported, which may be an earlier override.
    /// </summary>
    protected override void OnStart() => _inputField.Value = GlobalData.Get().localUserData.app_version;

    private Node Layout() =>
        Section("CamouflageVersion", "バージョン偽装",
            Line(WideField("VersionField", "1.0.0").Bind(out _inputField), Kit.SmallButton("SaveButton", "設定", TouchSave)));
}
