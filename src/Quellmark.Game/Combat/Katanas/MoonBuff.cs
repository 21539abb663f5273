namespace Quellmark.Game.Combat;

/// <summary>A moon over a fighter. While it hangs there it hands out buffs, each on its own countdown.</summary>
public sealed class MoonBuff : Component
{
    private const float BuffSeconds = 10;
    private const float ExtraHitStrength = 5;

    private readonly List<Gift> _gifts = [];

    /// <summary>The moon of Tsuki no Ha: one buff at once, then those of the awakening's stats and an extra hit.</summary>
    public void InitSetDataPlayer()
    {
        var player = Sides.Player;
        var awakening = CombatTenkaSankenController.instance.Awakening;
        var attack = Buff(awakening.ValueOf(AwakeID.BuffMoonAttack), every: 7, player.AttackUp);
        var defense = Buff(awakening.ValueOf(AwakeID.BuffMoonDef), every: 10, player.DefenseUp);
        var element = Buff(awakening.ValueOf(AwakeID.BuffMoonEl), every: 6, player.ElementalUp);
        var extraHit = new Gift(10, () => Bearer.When(Sides.Enemy is not null, () => player.AddExtraHit(ExtraHitStrength)));
        _gifts.AddRange([attack, defense, element, extraHit]);
        (Dice.Roll() switch { < 40 => attack, < 70 => defense, _ => element }).Give();
    }

    /// <summary>The moon of Tsukuyomi.</summary>
    public void InitSetDataEnemy()
    {
        _gifts.Add(new Gift(5, BuffTsuku));
        BuffTsuku();
    }

    protected override void OnStep() => _gifts.ForEach(gift => gift.Step());

    private static Gift Buff(float? percent, float every, Action<float, float> buff) =>
        new(every, () => Bearer.When(percent is not null, () => buff(percent.GetValueOrDefault(), BuffSeconds)));

    private void BuffTsuku()
    {
        if (Sides.Enemy is { } enemy)
        {
            (Dice.Chance(50) ? enemy.DefenseUp : (Action<float, float>)enemy.AttackUp)(10, 20);
        }
        else
        {
            Enabled = false;
        }
    }

    private sealed record Gift(float Every, Action Give)
    {
        private float _waited;

        public void Step()
        {
            if ((_waited += Time.StepLength) >= Every)
            {
                _waited = 0;
                Give();
            }
        }
    }
}
