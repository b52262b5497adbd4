/*
 * Holds the replies as plain fields that start with a value. Three of the classes implement
 * ICheckedReply and count as complete only when one key text is not empty: the session's token,
 * the user's _id or the access_token.
 */
namespace Zembo.Game;

// What the account service, the token endpoint and the name check answer.

public sealed class SSOSession : ICheckedReply
{
    public SSOSessionData session = new();

    bool ICheckedReply.IsComplete => session.sessionToken.Length > 0;
}

public sealed class SSOSessionData
{
    public string id = "";
    public string sessionToken = "";
}

public sealed class SSOUser : ICheckedReply
{
    public string _id = "";
    public string name = "";
    public string email = "";
    public string phone = "";

    bool ICheckedReply.IsComplete => _id.Length > 0;
}

public sealed class GoogleAccessToken : ICheckedReply
{
    public string access_token = "";
    public string id_token = "";

    bool ICheckedReply.IsComplete => access_token.Length > 0;
}

public sealed class CheckUsernameData
{
    public bool hasBadWord;
}

public sealed class AccountError
{
    /// <summary>
    /// Stays SSOData.Undefined when nothing sets a name.
    /// </summary>
    public string name = SSOData.Undefined;
    public string error = "";
}
