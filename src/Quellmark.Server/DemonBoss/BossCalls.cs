namespace Quellmark.Server.DemonBoss;

/// <summary>
/// The bosses that every reply names for the lobby: the player's own newest boss still standing, and the newest boss that
/// another hunter shared with him and that he may still fight, whose finder the home page names and whose portrait,
/// level and time left the play screen's card shows. Neither was ever sent, so a guild-mate's call went unseen outside
/// the demon boss screen.
/// </summary>
internal static class BossCalls
{
    /// <summary>The newest calls looked at, at most: a reply's cost does not grow with the calls a hunter has kept.</summary>
    private const int CallsLooked = 5;

    public static DemonBossAsCreatorAvailableModel Own(Account account, IEnumerable<BossFight> own)
    {
        if (own.Where(fight => Standing(fight, account.Now)).MaxBy(fight => fight.Id) is not { } fight)
        {
            return new();
        }

        var (asset, level, end) = Card(fight);
        return new DemonBossAsCreatorAvailableModel
        {
            id_user_demon_boss = fight.Id,
            id_demon_boss = fight.Kind,
            demon_boss_level = level,
            enemy_level = level,
            enemy_life_percentage = fight.Life,
            enemy_asset_name = asset,
            end_timestamp = end,
        };
    }

    public static LastDemonBossInvitationModel Last(Account account)
    {
        foreach (var (creator, id) in account.Visit.Store.Invitations(account.Id).OrderByDescending(call => call.Fight).Take(CallsLooked))
        {
            if (BossVault.Look(account, creator, id) is { } fight && Standing(fight, account.Now)
                && !fight.Claimed.Contains(account.Id) && (fight.DamageOf(account.Id) is not null || !fight.IsFull))
            {
                var (asset, level, end) = Card(fight);
                return new LastDemonBossInvitationModel
                {
                    id_user_demon_boss = fight.Id,
                    id_demon_boss = fight.Kind,
                    demon_boss_level = level,
                    enemy_level = level,
                    enemy_life_percentage = fight.Life,
                    enemy_asset_name = asset,
                    end_timestamp = end,
                    id_user_creator = creator,
                    username = account.Visit.Open(creator).Get<Profile>().Name,
                };
            }
        }

        return new();
    }

    private static bool Standing(BossFight fight, DateTime now) => !fight.IsBeaten && !fight.HasEscaped(now);

    /// <summary>What the card draws: the yokai that the boss's kind sends at its level, the level, and when it escapes.</summary>
    private static (string Asset, byte Level, string End) Card(BossFight fight)
    {
        var enemies = fight.Row.Enemies;
        var enemy = enemies.FirstOrDefault(enemy => enemy.MinLevel <= fight.Level && fight.Level <= enemy.MaxLevel) ?? enemies[0];
        return (enemy.Asset, (byte)fight.Level, fight.End.ToTimestamp());
    }
}
