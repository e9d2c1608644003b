namespace Korvan.Desktop;

/// <summary>Opens the shut-down window when the game's own server refuses its save only as it starts, once the title is up.</summary>
internal sealed class ServerStartWatch : Component
{
    public EmbeddedServer Server { get; set; } = null!;

    protected override void OnUpdate()
    {
        if (!Server.IsSettled)
        {
            return;
        }

        if (Server.StartRefusal is { } refusal)
        {
            ModalShutDown.Open(refusal);
        }

        Node.Destroy();
    }
}
