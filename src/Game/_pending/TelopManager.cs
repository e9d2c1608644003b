/*
 * Singleton for the telop; SetTelopData accepts null, which the maintenance path passes before
 * closing it.
 */
namespace Korvan.Common;

public sealed class TelopManager : SingletonScenelet<TelopManager>
{
    public void SetTelopData(ApiBase.Response.JsonResponseBase.JsonResponseBaseTelopData? data)
    {
    }

    public void CloseTelop()
    {
    }
}
