using System.Globalization;
using static Korvan.DebugKit;

namespace Korvan;

/// <summary>Converts a user id into the friend id that players exchange, and opens a friend id's profile.</summary>
public sealed class DebugFriend : Component
{
    // The server derives friend ids from the same table.
    private const string Alphabet = "7G2KAP9S0UDW4YB1q8sE5wC3n6FukXmRtLzHeNaTbVcdJfZgpMhrQvxy";

    private TextField _inputUserId = null!;
    private TextField _converField = null!;
    private TextField _friendField = null!;

    public static string UserIdToFriendId(int iUserId) => StrRot($"{iUserId:X}");

    public static int FriendIdToUserId(string iFriendId) => int.Parse(StrRot(iFriendId), NumberStyles.HexNumber);

    /// <summary>Turns each character half-way round the alphabet, so doing it twice gives the text back.</summary>
    public static string StrRot(string iStr)
    {
        var half = Alphabet.Length / 2;
        return Strtr(iStr, Alphabet, Alphabet[half..] + Alphabet[..half]);
    }

    /// <summary>Replaces each character found in <paramref name="iFrom"/> by the one at its place in <paramref name="iTo"/>.</summary>
    public static string Strtr(string iStr, string iFrom, string iTo)
    {
        Debug.Log($"bef : {iStr}");
        var result = string.Concat(iStr.Select(letter => iFrom.IndexOf(letter) is >= 0 and var place ? iTo[place] : letter));
        Debug.Log($"aft : {result}");
        return result;
    }

    public void OnTouchConvet()
    {
        if (int.TryParse(_inputUserId.Value, out var userId))
        {
            _converField.Value = UserIdToFriendId(userId);
        }
    }

    public void OnTouchFriendProfile() => ProfileObject.Open(_friendField.Value);

    private Node Layout() =>
        Ui.Column("Friend", Kit.Gap,
                Section("Convert", "フレンドIDへ変換",
                    Note("ユーザーIDからフレンドIDを求めます。"),
                    Line(
                        Caption("ユーザーID"),
                        WideField("UserIdField", "数字").Bind(out _inputUserId),
                        Kit.SmallButton("ConvertButton", "変換", OnTouchConvet)),
                    Line(Caption("フレンドID"), WideField("ConvertedField", "").Bind(out _converField))),
                Section("Profile", "プロフィール",
                    Note("そのプレイヤーのプロフィールを開きます。"),
                    Line(
                        Caption("フレンドID"),
                        WideField("FriendIdField", "英数字").Bind(out _friendField),
                        Kit.SmallButton("ProfileButton", "開く", OnTouchFriendProfile))))
            .FlexibleWidth().FlexibleHeight();
}
