using Korvan.Adventure.UI;
using Korvan.Platform;

namespace Korvan.Adventure;

/// <summary>The game's side of the scenario player: the commands that scripts call by name, and the pictures and sounds they use.</summary>
public sealed class AdventureSendMessageHandler : Component, IScenarioMedia
{
    public IReadOnlyDictionary<string, Action<CallCommand>> Commands => new Dictionary<string, Action<CallCommand>>
    {
        [nameof(ShowEmotion)] = ShowEmotion,
        [nameof(CreateTextureOnCharaIcon)] = CreateTextureOnCharaIcon,
        [nameof(ClearLog)] = ClearLog,
    };

    private ChatLog? chatLog => Node.GetInChildren<ChatLog>();

    public void ShowEmotion(CallCommand command)
    {
        if (command.Integer(Column.Arg3) is not 0 and var emotion)
        {
            Place($"scenario_icon_emo_{emotion}", command);
        }
    }

    public void CreateTextureOnCharaIcon(CallCommand command)
    {
        if (command.Text(Column.Arg3) is not "" and var textureName)
        {
            Place(textureName, command);
        }
    }

    /// <summary>Puts a picture on the current message window, where it stays until the next page.</summary>
    public void CreateTextureOnCharaIcon(string textureName, float posX, float posY, Vector2 scale)
    {
        if (Node.GetInChildren<AdventureMessageWindowManager>()?.GetCurrentWindow() is { } window)
        {
            var picture = Kit.Picture(textureName, SpriteManager.GetSprite(SpriteManager.Atlas.Scenario, textureName)).Spawn(window.TextureLayer);
            (picture.LocalPosition, picture.Scale) = (new Vector2(posX, posY), scale);
        }
    }

    public void ClearLog(CallCommand command) => chatLog?.ClearLog();

    public void LoadPicture(string address, Action<Sprite?> onLoaded)
    {
        var (atlas, name) = address.Split('@') is [var path, var sprite] ? (path, sprite) : (address, "");
        AsyncSpriteLoader.AsyncGetSprite(SpriteManager.Atlas.None, name, atlas, sprite => onLoaded(sprite));
    }

    public void PlayMusic(string track)
    {
        if (track == "")
        {
            SoundManager.Instance.SoundBgm.StopBgm();
        }
        else
        {
            // The music of the scene before is still fading out, and may be this very track.
            SoundManager.Instance.SoundBgm.PlayOrReviveBgm(track);
        }
    }

    public void PlaySound(string effect)
    {
        if (Enum.GetNames<SoundManager.SE>().Contains(effect))
        {
            SoundManager.PlaySe(Enum.Parse<SoundManager.SE>(effect));
        }
    }

    private void Place(string textureName, CallCommand command) => CreateTextureOnCharaIcon(
        textureName, command.Number(Column.Arg4), command.Number(Column.Arg5), new Vector2(command.Number(Column.Arg6, 1), 1));
}
