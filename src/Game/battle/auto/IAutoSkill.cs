namespace Korvan.AppBattle.AutoMode;

/// <summary>Fires a side's skills as they charge.</summary>
public interface IAutoSkill
{
    void SwitchMode();
}
