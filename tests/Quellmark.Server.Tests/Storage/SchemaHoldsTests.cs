namespace Quellmark.Server.Tests.Storage;

/// <summary>
/// What a request holds is its own schema's: a server of another schema in the same database, whose players have the
/// same ids and whose guests sign in with the same names, goes on meanwhile. It once waited: holds were known to the
/// database by their number alone, so each schema's first player waited on every other schema's first player, and on a
/// busy database of many schemas their requests queued until they gave up, answered as if the database were away.
/// </summary>
public sealed class SchemaHoldsTests
{
    private const string ChangeLanguage = "change_locale_language.php";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [PostgresFact]
    public void A_server_of_another_schema_goes_on_while_one_holds_its_player_of_the_same_id()
    {
        using var standing = new TestBackend();
        using var other = new TestBackend();
        var player = standing.Prepare();
        var twin = other.Prepare();
        Assert.Equal(player.Id, twin.Id);

        Task? asked = null;
        var wentOn = false;
        HeldAtOnce.Send(
            standing.Postgres!, "SELECT 1 FROM documents WHERE account = $1 AND name = $2 FOR UPDATE", [player.Id, "profile"],
            "the player's profile", [() => player.Post<UserReply>(ChangeLanguage, new { locale_language = "ES" })],
            meanwhile: () =>
            {
                asked = Task.Run(() => twin.Post<UserReply>(ChangeLanguage, new { locale_language = "RU" }));
                wentOn = asked.Wait(Patience);
            });
        asked!.GetAwaiter().GetResult();
        Assert.True(wentOn, "the other schema's player waited for this one's request to end");
    }
}
