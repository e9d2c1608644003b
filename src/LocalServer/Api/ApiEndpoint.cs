namespace Korvan.LocalServer;

/// <summary>One path of the game API and the function that answers it.</summary>
internal sealed record ApiEndpoint(string Method, string Path, Func<Call, object> Handle, Access Access);

/// <summary>Who may call an endpoint.</summary>
internal enum Access
{
    /// <summary>Only a player whose id, uuid and hash agree.</summary>
    Player,

    /// <summary>As <see cref="Player"/>, but the answer holds a secret and is therefore never stored for a re-send.</summary>
    PlayerSecret,

    /// <summary>
    /// As <see cref="Player"/>, but the answer only reads what is stored and can be long, so a re-send is answered anew instead of from a
    /// stored copy, which would be larger than a stored value may be.
    /// </summary>
    PlayerReading,

    /// <summary>As <see cref="Player"/>, and a device without an id is given an account.</summary>
    SignUp,

    /// <summary>Anyone: the title asks for these before it has an identity.</summary>
    Anyone,
}
