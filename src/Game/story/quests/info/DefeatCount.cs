using Korvan.Api;
using Korvan.Api.Response;

namespace Korvan;

/// <summary>Asks the server how many of an enemy the player has defeated, and shows the number.</summary>
public sealed class DefeatCount : Component
{
    private Text _count = null!;
    private Node _loadingUi = null!;
    private int m_unitEnemyId;

    public void Setup(int iUnitEnemyId)
    {
        m_unitEnemyId = iUnitEnemyId;
        ShowLoading(true);
        ApiRequest.Post(UrlDefine.Kind.GalleryEnemyDetail, ("UnitEnemyId", iUnitEnemyId)).Send<GalleryEnemyDetailApiResponse>(response =>
        {
            // The window may have closed, or turned to another enemy, while the request was under way.
            if (this.IsAlive() && m_unitEnemyId == iUnitEnemyId)
            {
                ShowLoading(false);
                _count.Value = response.Data.DefeatCount.ToStringComma();
            }
        });
    }

    private void ShowLoading(bool isLoading)
    {
        _count.Node.SetActive(!isLoading);
        _loadingUi.SetActive(isLoading);
    }

    private Node Layout() =>
        Kit.Well("DefeatCount",
                Kit.Icon("sword", 28),
                Kit.Label("Caption", "撃破数", Style.Caption),
                Kit.Line("Count", "", Style.Number).Align(Anchor.MiddleRight).Bind(out _count),
                Ui.Part<DefeatCountLoadingAnimation>().Bind(out _loadingUi).Inactive())
            .AsRow(Kit.Gap).Padding(16, 0).Size(232, 64);
}
