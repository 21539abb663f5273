namespace Quellmark.Game.Combat;

/// <summary>
/// Heals a share of its holder's maximum life every period; an enemy always gains at least one point. Only the life
/// truly gained floats over the fighter, so a fighter at full life shows nothing.
/// </summary>
public sealed class RegenEffect(EffectTiming timing) : AlteredStateEffect(StateNames.Regen, timing, EffectMarks.Buff)
{
    public override void Do()
    {
        if (!IsDue || Holder is not { } holder)
        {
            return;
        }

        var healed = Math.Max((int)(Percentatge * holder.Stats.getVTGameplay()), Player ? 0 : 1);
        if (healed <= 0)
        {
            return;
        }

        var before = Life(holder.Stats);
        holder.Stats.Cure(healed);
        var gained = (int)(Life(holder.Stats) - before);
        if (gained > 0)
        {
            Action<float> paint = Player ? holder.PaintDamageCure : holder.PaintDamageCureTarget;
            paint(gained);
        }
    }

    private static float Life(CharacterStats stats) => stats._CRRHP + stats._ExtraCurrentHP;
}
