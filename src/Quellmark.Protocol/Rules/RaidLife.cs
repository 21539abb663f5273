namespace Quellmark.Protocol.Rules;

/// <summary>
/// The whole life of a raid room's yokai, as the fight gives it: every raid yokai comes on as a boss, the room's kind
/// scales its life, and from the third island season on it has more again. Each step cuts to a whole number, as the
/// fight's scaling does.
/// </summary>
public static class RaidLife
{
    public const float AsBoss = 1.73f;

    /// <summary>The first island season whose yokai have more life.</summary>
    public const uint LateSeason = 3;

    public const float LateBoss = 1.65f, LateOther = 1.25f;

    /// <param name="vitality">The yokai's <c>child_vitality</c>.</param>
    /// <param name="kindFactor">The vitality factor of the room's kind, as the raid's record sends it.</param>
    /// <param name="isBossRoom">The room is the boss's.</param>
    /// <param name="season">The island season's id.</param>
    public static long Full(float vitality, float kindFactor, bool isBossRoom, uint season)
    {
        var life = (long)(vitality * AsBoss);
        life = Scaled(life, kindFactor);
        return season >= LateSeason ? Scaled(life, isBossRoom ? LateBoss : LateOther) : life;
    }

    private static long Scaled(long life, float factor) => factor == 1 ? life : (long)(life * factor);
}
