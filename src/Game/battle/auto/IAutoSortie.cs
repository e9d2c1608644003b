namespace Korvan.AppBattle.AutoMode;

/// <summary>Sorties a side's units and raises its battle-point level.</summary>
public interface IAutoSortie
{
    void SwitchMode();
}
