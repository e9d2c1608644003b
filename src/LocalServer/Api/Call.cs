namespace Korvan.LocalServer;

/// <summary>One API request as its endpoint sees it.</summary>
internal sealed class Call(World world, ApiRequest request, Player? player)
{
    public World World => world;

    public Master Master => world.Master;

    public DateTime Now => world.Now;

    /// <summary>The fields of the body and of the query.</summary>
    public Form Form => request.Form;

    /// <summary>The scheme and host by which the caller reached this server.</summary>
    public string Origin => request.Origin;

    public Identity Identity => request.Identity;

    public Player Player => player ?? throw new InvalidOperationException("An endpoint open to anyone has no player.");
}
