namespace Quellmark.Server.Dojo;

/// <summary>The points a player ended each dojo season with, by the season's number.</summary>
[Document(DocumentName)]
public sealed class DojoRecord : IKeptInRows
{
    public const string DocumentName = "dojo-record";

    public Dictionary<int, long> Points { get; set; } = [];

    void IKeptInRows.Keep(Account account)
    {
        foreach (var (season, points) in Points)
        {
            account.Visit.Store.KeepDojoSeason(account.Id, season, points);
        }
    }
}
