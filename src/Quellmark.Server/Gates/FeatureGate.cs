using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Missions;

namespace Quellmark.Server.Gates;

/// <summary>
/// A feature that the game keeps behind a padlock until a level, an act of the campaign or an onboarding mission, held
/// here as the game holds it, since each leads to rewards: a game made to ask before its time is refused.
/// </summary>
public sealed record FeatureGate(string Feature)
{
    public static readonly FeatureGate Guilds = new("guilds") { Level = 12 };

    /// <summary>The forge tab, which holds the forge, the reforge and the dye.</summary>
    public static readonly FeatureGate Forge = new("the forge") { Level = 20 };

    /// <summary>The dojo and its store in the market.</summary>
    public static readonly FeatureGate Dojo = new("the dojo") { Level = 22 };

    /// <summary>Goro's stall in the market: his equipment, his shelves and his orders.</summary>
    public static readonly FeatureGate Goro = new("Goro's stall") { Act = 5 };

    /// <summary>The game's builds for players hold the raid until act 8 (its test builds hold it until level 30).</summary>
    public static readonly FeatureGate Raid = new("the guild raid") { Act = 8 };

    /// <summary>The worker missions wait for the mission after the 16th.</summary>
    public static readonly FeatureGate Workers = new("the worker missions") { Mission = 17 };

    /// <summary>
    /// The demon boss, its hunt and its store wait for the mission that buys its first ticket: every mission before 21
    /// locks it.
    /// </summary>
    public static readonly FeatureGate DemonBoss = new("the demon boss") { Mission = 21 };

    public int Level { get; init; }

    public int Act { get; init; }

    /// <summary>Locked while the player's current onboarding mission comes before this one.</summary>
    public int Mission { get; init; }

    public bool IsOpen(Account account) => Why(account) is null;

    public void Require(Account account)
    {
        if (Why(account) is { } reason)
        {
            throw new Refusal(reason);
        }
    }

    private string? Why(Account account) =>
        account.Level < Level ? PadlockReason.Of(Feature, PadlockReason.Opening.Level, Level)
        : ActGate.ActOf(account) < Act ? PadlockReason.Of(Feature, PadlockReason.Opening.Act, Act)
        : account.Get<MissionLog>().Current is { } current && current.Id < Mission ? PadlockReason.Of(Feature, PadlockReason.Opening.Mission, Mission)
        : null;
}
