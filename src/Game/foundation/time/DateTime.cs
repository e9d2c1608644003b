namespace Korvan.App;

/// <summary>The game clock as synchronised with the server.</summary>
public sealed class DateTime : IDateTime
{
    public System.DateTime Now => ServerTime.Instance.ServerDateTime;
}
