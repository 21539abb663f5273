using System.Text.Json;
using Quellmark.Server.Armory;

namespace Quellmark.Server.Dojo;

/// <summary>
/// What a row of the dojo's ranking shows of a samurai beyond his points, places and guild: his name, level, portrait and
/// frame, league, VIP level and the hero power of both his outfits. It is kept in his row of the board, written again by
/// every request of his that changes a document it is made from, so that a page of the ranking reads no samurai's
/// documents: rating a veteran's outfits from his armoury was most of what a page cost, and more so the more samurai it
/// listed. A row that has no card yet (a samurai who came onto the board before cards were kept) is made from his
/// documents at the first look, and kept.
/// </summary>
internal sealed record DojoCard(string Name, int Level, int Frame, int Portrait, int Division, int Vip, int Power, int DojoPower)
{
    /// <summary>The documents that a card is made from; a request that changed none of them leaves it as it is.</summary>
    public static readonly string[] Sources =
    [
        Account.DocumentName<Profile>(), Account.DocumentName<Vitals>(), Account.DocumentName<Campaign.CampaignProgress>(),
        Account.DocumentName<Leagues.LeagueBook>(), Account.DocumentName<Inventory>(), Account.DocumentName<DojoOutfit>(),
        Account.DocumentName<Shop.PurchaseLedger>(), Account.DocumentName<Katanas.KatanaProgress>(),
        Account.DocumentName<DemonRoster>(), DojoStanding.DocumentName,
    ];

    /// <summary>The documents that say a samurai may stand on the board: one who has neither has no row to keep a card in.</summary>
    private static readonly string[] OnTheBoard = [DojoStanding.DocumentName, Account.DocumentName<DojoOutfit>()];

    public static DojoCard Of(Account player)
    {
        var row = RankedPlayer.Plain(player);
        var power = HeroPowers.OfBothOutfits(player);
        return new DojoCard(
            row.username, row.level, row.id_base_user_logo, row.id_icon_user_logo, row.id_division_type,
            Shop.PurchaseLedger.VipLevel(player), power.Main, power.Dojo);
    }

    /// <summary>The card kept in a row of the board; null for a row that has none yet.</summary>
    public static DojoCard? Read(string text) => text.Length == 0 ? null : JsonSerializer.Deserialize<DojoCard>(text);

    /// <summary>Writes the samurai's card again once his request has saved a document that it is made from.</summary>
    public static void Keep(Account player, IReadOnlySet<string> changed)
    {
        if (Sources.Any(changed.Contains) && OnTheBoard.Any(player.Holds))
        {
            player.Visit.Store.KeepDojoCard(player.Id, JsonSerializer.Serialize(Of(player)));
        }
    }

    /// <summary>A ranking row of the samurai, with his guild's name and emblem.</summary>
    public RankingUserModel Row(long id, GuildRow? guild) => RankedPlayer.WithGuild(
        new RankingUserModel
        {
            id = id,
            username = Name,
            level = Level,
            id_base_user_logo = (ushort)Frame,
            id_icon_user_logo = (ushort)Portrait,
            id_division_type = Division,
            id_iap_vip = Vip,
            hero_power = Power,
            dojo_hero_power = DojoPower,
        },
        guild);
}
