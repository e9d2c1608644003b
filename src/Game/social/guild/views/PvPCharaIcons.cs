using Korvan.Api.Response.Guild;

namespace Korvan;

/// <summary>A guild team as a row of five icons.</summary>
public sealed class PvPCharaIcons : Component
{
    public const string CharaLevelIconPath = "Prefabs/Guild/CharaLevelIcon";
    public const float IconScale = 0.8f;

    public void Initialize(ITeam team)
    {
        Node.DestroyChildren();
        foreach (var slot in (ISlot?[])[team.Slot1, team.Slot2, team.Slot3, team.Slot4, team.Slot5])
        {
            Templates.Require(CharaLevelIconPath).Instantiate(Node).Scaled(IconScale).Require<CharaLevelIcon>().Initialize(slot);
        }
    }

    // A row spaces its children by their unscaled size.
    private Node Layout() => Ui.Row("Icons", (Kit.Gap / 2) - (CharaLevelIcon.Side * (1 - IconScale))).Height(CharaLevelIcon.Side);
}
