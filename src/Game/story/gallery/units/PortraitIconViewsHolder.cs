using Korvan.Platform;

namespace Korvan.Gallery.UI;

/// <summary>One reusable portrait of the strip.</summary>
public sealed class PortraitIconViewsHolder : ListItemParts
{
    public PortraitIcon portraitIcon { get; private set; } = null!;

    public override void FindParts() => portraitIcon = Root.Require<PortraitIcon>();
}
