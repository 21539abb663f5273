namespace Quellmark.Protocol;

/// <summary>
/// What a bound on a fight outside the dojo reads of the samurai: his duel build, whether he can exploit a stunned foe
/// (a weapon whose full counter stuns and a demon that improves it), the elements that he can strike with (his demons'),
/// whether his katanas have woken, so that one may be awakened in the fight, and the most that what he owns can raise his
/// strength in the fight (<see cref="StrengthRaises"/>), and the most that a full counter of his strikes beside his slashes,
/// before what the fight multiplies it by (<see cref="StealBlows"/>), and whether a demon of his strikes ever harder through the
/// fight (<see cref="ThunderBlows"/>), and whether a weapon of his gives the kiss of the dragon, which fells a foe outright
/// (<see cref="DragonKiss"/>), through any false death (<see cref="FalseDeath"/>).
/// </summary>
public readonly record struct FightStriker(
    DuelStriker Build, bool ImprovedStun, IReadOnlyCollection<int> Elements, bool Awakens, double StrengthRaise = 1,
    double CounterBlow = 0, bool GrowingBlows = false, bool KissesDead = false);
