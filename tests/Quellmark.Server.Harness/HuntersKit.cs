using Quellmark.Server.Gates;

namespace Quellmark.Harness;

/// <summary>What a test hands a demon boss hunter beforehand: tickets to find bosses with, and a guild with an emblem.</summary>
public static class HuntersKit
{
    /// <summary>Sets the hunter's tickets of the first kind, which find the commonest bosses.</summary>
    public static void GiveDemonBossTickets(this Account account, int count)
    {
        var counts = account.Get<Purse>().Counts;
        counts.TryAdd(Goods.DemonBossTicket, []);
        counts[Goods.DemonBossTicket][1] = count;
    }

    /// <summary>Founds a guild, paid for and at the level that guilds open at, under a red emblem with a gold icon (base 2, icon 5).</summary>
    public static CreateClanModel FoundGuild(this TestClient founder, string name, string description = "Hunters of great demons")
    {
        founder.Reaching(FeatureGate.Guilds);
        founder.SetCount(Goods.Magatamas, founder.Count(Goods.Magatamas) + GuildRules.CreatePrice);
        return founder.Post<CreateClanModel>("create_clan.php", new
        {
            name,
            description,
            is_open = 1,
            id_clan_base_logo = 2,
            id_clan_icon_logo = 5,
            red_icon = 250,
            green_icon = 220,
            blue_icon = 120,
            red_base = 150,
            green_base = 30,
            blue_base = 40,
        });
    }

    /// <summary>The leader's change of the guild's settings under the same emblem; an empty name keeps the guild's own.</summary>
    public static ChangeClanSettingsModel ChangeGuild(this TestClient leader, string description, bool isOpen, string name = "") =>
        leader.Post<ChangeClanSettingsModel>("change_clan_settings.php", new
        {
            description,
            is_open = isOpen ? 1 : 0,
            name,
            id_clan_base_logo = 2,
            id_clan_icon_logo = 5,
            red_icon = 250,
            green_icon = 220,
            blue_icon = 120,
            red_base = 150,
            green_base = 30,
            blue_base = 40,
        });
}
