namespace Korvan;

public partial class PortraitIcon
{
    /// <summary>Whatever a portrait of the gallery can show.</summary>
    public interface Unit
    {
        int UnitId { get; }

        string Name { get; }

        bool IsEnemy { get; }

        int Race1 { get; }

        int Race2 { get; }

        bool IsOpen { get; }

        bool IsUnread { get; }
    }
}
