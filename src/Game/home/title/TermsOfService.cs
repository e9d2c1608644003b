namespace Korvan;

/// <summary>The player's agreement to the terms of service, which is asked for again when their version rises.</summary>
public sealed class TermsOfService
{
    private const int TermsVersion = 1;

    public bool IsAgreed => LatestAgreedTermsVersion >= TermsVersion;

    private static int LatestAgreedTermsVersion
    {
        get => Prefs.GetInt(LocalUserDataSaveKey.AGREEMENT);
        set
        {
            Prefs.SetInt(LocalUserDataSaveKey.AGREEMENT, value);
            Prefs.Save();
        }
    }

    /// <param name="onClose">Hears whether the player agreed, once the window has closed.</param>
    public void OpenModal(Action<bool> onClose)
    {
        if (ModalWebViewYesNo.Open(UrlDefine.Kind.TermsOfService) is not { } window)
        {
            return;
        }

        window.no_action = () => onClose(false);
        window.yes_action = () =>
        {
            AgreeToLatestTerms();
            onClose(true);
        };
    }

    public void AgreeToLatestTerms() => LatestAgreedTermsVersion = TermsVersion;
}
