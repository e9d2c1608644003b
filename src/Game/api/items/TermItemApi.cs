/*
 * Requests the expiry table and loads its TermItems into the shared ItemData, where
 * UserItem.ExpiredDate later looks up dates by type and id.
 */
using Korvan.Api.Response;
using Korvan.Domain.TermItem;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Fetches the expiry dates of the time-limited items.</summary>
public static class TermItemApi
{
    public static void Connect(Action<TermItemApiResponse>? iSuccess, Action? iFailed = null) =>
        ApiRequest.Get(Kind.TermItem).OnFailure(iFailed).Send(response => ItemData.Instance.LoadData(response.Data.TermItems), iSuccess);
}
