namespace Quellmark.Game.Combat;

/// <summary>A roll of straw to practise the three slashes on. The heavier the slash, the more pieces fly.</summary>
public sealed class PoleStick : TrainingDummy
{
    private const int Pieces = 6;

    /// <summary>By <see cref="SlashType"/>: how many pieces it takes off.</summary>
    private static readonly int[] Cuts = [1, 2, 3, 0];

    /// <summary>The pieces still standing.</summary>
    public int Life { get; private set; } = Pieces;

    protected override bool HoldsCountdown => true;

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        if (IsPending(CooldownFinal))
        {
            return;
        }

        Effects.ExecuteParticleEnemy(type);
        for (var left = Math.Min(Cuts[type], Life); left > 0; left--)
        {
            ThrowOff($"piece{Pieces - Life--}", "straw");
        }

        var dojo = DojoController.instance;
        dojo?.AddSlashPoleStick(type);
        if (dojo?.GetFinishBasic() == true || Life <= 0)
        {
            dojo?.RespawnPoleStick();
            After(1.5f, CooldownFinal);
        }
    }

    private void CooldownFinal()
    {
        SetLessonRunning(false);
        Object.Destroy();
    }
}
