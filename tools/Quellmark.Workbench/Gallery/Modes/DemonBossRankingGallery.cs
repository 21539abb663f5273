/*
 * Plays the same hunt for the player's account and for eleven others on one server, then
 * photographs both ranking tabs and the slayer information from the player's session. The hunters
 * are prepared through the session's own backend before the demon boss screen is opened, so the
 * rankings it asks for already hold them.
 */
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The demon boss season's two rankings in a crowded season: the top ten, the gap below them, the player's neighbours and own row.</summary>
public static class DemonBossRankingGallery
{
    /// <summary>
    /// The lowest hunter deals 100 more than the player, and each later one 120 more: Hayato 1600,
    /// Kaede 1720, up to Tomoe at 1600 + 10 * 120 = 2800. By damage the player is therefore
    /// twelfth, outside the top ten.
    /// </summary>
    private const uint PlayerDamage = 1500, FirstHunterDamage = 1600, DamageStep = 120;
    private const int GuildEvery = 3;

    private static readonly string[] Hunters =
        ["Hayato", "Kaede", "Ren", "Sakura", "Daichi", "Hotaru", "Isamu", "Chiyo", "Genji", "Natsu", "Tomoe"];

    [Gallery("halls/demon-boss-ranking")]
    public static void Crowd(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => DemonBossGallery.GiveTickets(account, 1));
        DemonBossGallery.Found(game.Account);
        DemonBossGallery.WearDown(game.Account, PlayerDamage, fullCounters: 2);
        foreach (var (place, name) in Hunters.Index())
        {
            var hunter = game.Backend.Prepare(Prepared.Veteran);
            hunter.Edit(account =>
            {
                DemonBossGallery.GiveTickets(account, 1);
                account.Get<Quellmark.Server.Profile>().Name = name;
            });
            DemonBossGallery.Found(hunter);
            DemonBossGallery.WearDown(hunter, FirstHunterDamage + ((uint)place * DamageStep), fullCounters: (ushort)(place + 3));
            // Places 0, 3, 6 and 9 found a guild, so the rows mix hunters with and without one.
            if (place % GuildEvery == 0)
            {
                hunter.FoundGuild($"{name}'s Blades");
            }
        }

        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DemonBoss");
        foreach (var (title, tab) in new[] { ("ranking", "DemonBoss_Tab_Ranking"), ("slayers", "DemonBoss_Tab_Slayer") })
        {
            game.Tap(tab);
            game.WaitFor("OwnRankingRow");
            game.Wait(2);
            page.Screen(game, title);
        }

        game.Tap("SlayerInfo");
        game.Wait(1);
        page.Screen(game, "slayer-info");
    }
}
