namespace Quellmark.Protocol;

/// <summary>A reply that carries the account as it stands after the request.</summary>
public class UserReply
{
    public UserDataModel user_data = new();
}
