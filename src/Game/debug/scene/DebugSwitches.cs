/*
 * Turns the frame-rate monitor, the collision boxes and three tap simulators on and off. The
 * switches keep no setting of their own: OnStart reads the state from the running components and
 * the static IsOn, and the handlers write it back there. That is why the right boxes are ticked
 * when the scene is entered again.
 */
using Korvan.AppBattle.Debugs;
using Korvan.DebugTap;
using static Korvan.DebugKit;

namespace Korvan;

/// <summary>Switches the aids that stay on after the debug scene is left, until the game is closed.</summary>
public sealed class DebugSwitches : Component
{
    private Toggle _fpsMonitor = null!;
    private Toggle _collision = null!;
    private Toggle _doubleTap = null!;
    private Toggle _allTap = null!;
    private Toggle _selectTap = null!;
    private TextField _selectNames = null!;

    protected override void OnStart()
    {
        // SetWithoutNotify keeps the handlers from running during the filling. Otherwise ticking
        // the first tap switch would call ApplySimulators while the others still read off, and
        // would disable simulators that are running.
        _fpsMonitor.SetWithoutNotify(IsRunning<FpsMonitor>());
        _collision.SetWithoutNotify(UnitCollisionViewer.IsOn);
        _doubleTap.SetWithoutNotify(IsRunning<DoubleTap>());
        _allTap.SetWithoutNotify(IsRunning<AllTap>());
        _selectTap.SetWithoutNotify(IsRunning<SelectTap>());
        _selectNames.Value = string.Join(", ", Node.FindComponent<SelectTap>()?._selectObjectNames ?? []);
        // Applies a changed name list when editing ends, without the switch having to be touched.
        _selectNames.EditEnded.Add(_ => ApplySimulators());
    }

    /// <summary>
    /// A component that is missing and one that is disabled both count as off.
    /// </summary>
    private static bool IsRunning<T>()
        where T : Component => Node.FindComponent<T>() is { Enabled: true };

    private static void ShowFpsMonitor(bool isOn)
    {
        // An existing monitor is removed first in either case, so switching on cannot leave two.
        // It survives scene changes and has to be destroyed explicitly.
        Node.FindComponent<FpsMonitor>()?.Node.Destroy();
        if (isOn)
        {
            Ui.Part<FpsMonitor>().Spawn();
        }
    }

    /// <summary>
    /// Writes all three switches and the names whichever of them changed, so the simulators match
    /// what the screen shows.
    /// </summary>
    private void ApplySimulators()
    {
        DebugTap.Utility.CreateDebugTap();
        DoubleTap.Instance.Enabled = _doubleTap.IsOn;
        AllTap.Instance.Enabled = _allTap.IsOn;
        SelectTap.Instance.Enabled = _selectTap.IsOn;
        // Blanks and empty entries are dropped: "A, , B" becomes "A" and "B", and an empty field
        // gives an empty list.
        SelectTap.Instance._selectObjectNames =
            _selectNames.Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
    }

    private Node Layout() =>
        Section("Switches", "表示・タッチ",
            Line(
                Switch("FpsSwitch", "FPS・メモリ", ShowFpsMonitor).Bind(out _fpsMonitor),
                Switch("CollisionSwitch", "バトルの当たり判定", isOn => UnitCollisionViewer.IsOn = isOn).Bind(out _collision)),
            Line(
                Switch("DoubleTapSwitch", "ダブルタップ", _ => ApplySimulators()).Bind(out _doubleTap),
                Switch("AllTapSwitch", "Aキーで全ボタン", _ => ApplySimulators()).Bind(out _allTap)),
            Line(
                Switch("SelectTapSwitch", "同時タップ", _ => ApplySimulators()).Bind(out _selectTap),
                WideField("SelectTapField", "オブジェクト名, …").Bind(out _selectNames)));

    private static Node Switch(string name, string label, Action<bool> onChanged) =>
        Kit.CheckBox(name, label, onChanged).Align(Anchor.MiddleLeft).Width(232);
}
