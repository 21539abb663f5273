namespace Quellmark.Game.Combat;

/// <summary>Heals a share of its holder's maximum life every period; an enemy always gains at least one point.</summary>
public sealed class RegenEffect(EffectTiming timing) : AlteredStateEffect(StateNames.Regen, timing, EffectMarks.Buff)
{
    public override void Do()
    {
        if (!IsDue || Holder is not { } holder)
        {
            return;
        }

        var healed = Math.Max((int)(Percentatge * holder.Stats.getVTGameplay()), Player ? 0 : 1);
        if (healed > 0)
        {
            holder.Stats.Cure(healed);
            Action<float> paint = Player ? holder.PaintDamageCure : holder.PaintDamageCureTarget;
            paint(healed);
        }
    }
}
