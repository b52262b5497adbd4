namespace Zembo.Game;

// What is sent to the account service. Classes, not records, so that printing one shows no secret.

public sealed class LoginData
{
    public string email = "";
    public string password = "";
}

public sealed class RegisterData
{
    public string name = "";
    public string email = "";
    public string password = "";
    public string deviceID = "";
    public IYS iys = new();
}

/// <summary>The player's consent to e-mail messages.</summary>
public sealed class IYS
{
    public bool state;
    public string source = "Qorva Zembo App";
}

public sealed class EditData
{
    public string name = "";
    public string token = "";
}
