namespace Korvan.Platform;

/// <summary>The device's way to pass a text, a link and a picture to another application.</summary>
public interface IShareSheet
{
    void Share(string text, string url, string imagePath);
}
