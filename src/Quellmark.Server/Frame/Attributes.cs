namespace Quellmark.Server;

/// <summary>
/// Makes a static method answer "<paramref name="name"/>.php". Its first parameter is the signed-in <see cref="Account"/>,
/// or a <see cref="Visit"/> if anyone may call it. The others are form fields of the same name, or one record: the JSON body.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class EndpointAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>
/// Makes a static method <c>(Account, AccountState)</c> fill its feature's share of every <c>user_data</c> and of the login
/// reply; <c>(Account, LoginModel)</c> fills what only the login reply has.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DescribesAttribute : Attribute;

/// <summary>
/// Makes a static method <c>(Account, SomeNews)</c> run whenever such news is announced, in the same transaction.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HearsAttribute : Attribute;

/// <summary>Marks a class as per-player state, stored as JSON under <paramref name="name"/>, which must never change.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DocumentAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>A document that starts afresh each game day, at 06:00 UTC.</summary>
public abstract class DailyDocument
{
    public DateOnly Day { get; set; }

    /// <summary>Hands the next day what must outlast the turn; by default nothing does.</summary>
    public virtual void CarryInto(DailyDocument next)
    {
    }
}

/// <summary>
/// A document that rows of the shared tables reflect, as the boards read them by index: each time it is written, it
/// writes them too, whichever request changed it.
/// </summary>
internal interface IKeptInRows
{
    void Keep(Account account);
}
