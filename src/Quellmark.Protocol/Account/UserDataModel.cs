namespace Quellmark.Protocol;

/// <summary>The account state that most replies carry as <c>user_data</c>.</summary>
public class UserDataModel : AccountState
{
    public double played_time; // seconds
}
