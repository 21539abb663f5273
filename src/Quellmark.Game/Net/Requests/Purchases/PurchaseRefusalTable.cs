using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Net;

/// <summary>
/// The refusals of a purchase's redemption, read from the wire's own table of reasons: one that says the catalogue has
/// changed since the game showed it leaves the player on the store, asked afresh.
/// </summary>
public static class PurchaseRefusalTable
{
    public static readonly RefusalTable<string> Redemption = new(
        typeof(PurchaseRefusals),
        PurchaseRefusals.Table.Select(row => KeyValuePair.Create(
            row.Reason, new RefusalRow(row.Text, row.CatalogueChanged ? RefusalLanding.Reloads : RefusalLanding.Stays))));
}
