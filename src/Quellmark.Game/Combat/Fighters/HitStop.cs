namespace Quellmark.Game.Combat;

/// <summary>
/// The instant for which a landed blow seems to stick. Only the drawing holds still: clips, cooldowns and the full-counter
/// window all run on, so no timing of the fight changes.
/// </summary>
public static class HitStop
{
    private const float Seconds = 0.06f;
    private const float CriticalSeconds = 0.11f;

    public static void Play(Character attacker, Character victim, bool critic)
    {
        var seconds = critic ? CriticalSeconds : Seconds;
        PuppetOf(attacker)?.HoldPose(seconds);
        PuppetOf(victim)?.HoldPose(seconds);
        Flash(victim);
    }

    public static void Flash(Character victim) => PuppetOf(victim)?.Flash();

    private static Puppet? PuppetOf(Character fighter) => fighter.Object.GetInChildren<Puppet>();
}
