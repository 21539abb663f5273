using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Net;

/// <summary>The shared reasons of a demon boss's claim that say it changed meanwhile on another device, and read the bosses again.</summary>
public static class DemonBossRefusalTables
{
    /// <summary>The boss's spoils claimed meanwhile.</summary>
    public static readonly RefusalTable<string> Claimed =
        ChangedElsewhereTables.Reloading(typeof(ServerReasons.Claims), ServerReasons.Claims.AlreadyClaimed);

    /// <summary>The boss no longer there: escaped, or let go once its spoils were claimed.</summary>
    public static readonly RefusalTable<string> Gone =
        ChangedElsewhereTables.Reloading(typeof(ServerReasons.DemonBoss), ServerReasons.DemonBoss.NoSuchBoss, ServerReasons.DemonBoss.Gone);
}
