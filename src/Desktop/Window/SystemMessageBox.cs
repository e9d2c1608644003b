using static SDL.SDL3;

namespace Korvan.Desktop;

/// <summary>The system's own message box, which needs no window of the game's: the last word of a start that cannot begin.</summary>
internal static unsafe class SystemMessageBox
{
    /// <summary>Shows the text under the title with an OK button until it is pressed; false where there is no display to show it on.</summary>
    public static bool Show(string title, string text) =>
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, text, null);
}
