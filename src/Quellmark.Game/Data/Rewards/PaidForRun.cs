namespace Quellmark.Game.Data;

/// <summary>
/// What the server paid for the run just reported, as its reply names it, which the run's result counts up. The purse's
/// change since the last reply also held whatever was paid meanwhile on another device, and the experience bar added the
/// boost of an earlier campaign run to a hard run's.
/// </summary>
public readonly record struct PaidForRun(double Mons, double Essence, double Experience, double Magatamas = 0)
{
    public static PaidForRun Of(RunLoot loot) => new(loot.reward_mons, loot.reward_essence, loot.reward_experience);
}
