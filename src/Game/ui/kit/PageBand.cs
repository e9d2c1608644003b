namespace Korvan;

/// <summary>
/// Marks the band of a page between the header and the footer, which the page's content keeps within: what runs past it is
/// hidden under the header or the footer.
/// </summary>
public sealed class PageBand : Component;
