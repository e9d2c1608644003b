/*
 * Flips the stored double-speed setting and applies it to the running battle.
 */
using Korvan.AppBattle.Configs;

namespace Korvan.AppBattle.UI;

/// <summary>Switches double speed.</summary>
public sealed class FastModeButton : ModeButton
{
    protected override bool IsOn => PlayModeConfig.IsFastMode;

    protected override string Picture => "doublespeed";

    protected override void SwitchMode()
    {
        PlayModeConfig.IsFastMode = !IsOn;
        // IsOn already reads the flipped value, so switching on gives 2.
        BattleDataController.Instance.gameSpeed = IsOn ? 2 : 1;
    }
}
