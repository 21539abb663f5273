namespace Quellmark.Game.Combat;

// The armour of the second phase: it soaks blows, reddens as it takes damage, heals when left alone, and breaks.
public sealed partial class LordOni
{
    private const float ArmourShare = 0.05f;
    private const float ThornOnArmour = 1.75f;
    private const int ArmourSteps = 10;

    private static readonly string[] ArmourParts = ["armor-chest", "armor-belt", "armor-helm", "armor-shoulder-front", "armor-shoulder-back"];

    /// <summary>The drawing's armour colours: its face, its shade and its lines, each reddened as one.</summary>
    private static readonly (string Colour, float R, float G, float B)[] ArmourColours =
        [("#fefefe", 1, 1, 1), ("#c8cede", 0.78f, 0.81f, 0.87f), ("#9aa2c0", 0.6f, 0.64f, 0.75f)];

    private readonly float mulArmor = 1.55f;
    private readonly float timeToRegen = 150;
    private readonly int Regen = 25;
    private bool stopRegen;
    private float stopRegenTime;
    private int _armourStep = -1;

    public bool Armored { get; private set; }

    public bool ArmorBroken { get; private set; }

    public int TurnsToArmor { get; private set; }

    public long DamageToBreak { get; private set; }

    public float DamageReceived { get; private set; }

    public override void ChangeColorDificulty()
    {
        _armourStep = -1;
        ColourArmour();
        foreach (var piece in ArmourParts)
        {
            ShowPart(piece, Armored);
        }
    }

    [ClipEvent]
    public void ActivateArmorPreparation()
    {
        AppController.instance.ActivateShake(0.35f, 2.4f, 1.5f);
        Burst("armour-glow");
    }

    [ClipEvent]
    public void SetArmorElemnets()
    {
        Armored = true;
        DamageReceived = 0;
        ChangeColorDificulty();
        AppController.instance.ActivateShake(0.45f, 0.75f, 1);
    }

    [ClipEvent]
    public void EndArmoring()
    {
        Stats._isAttacking = false;
        EndMove("isStartArmor");
    }

    /// <summary>The armour's main colour at this share of the damage that breaks it: white when whole, dark red near breaking.</summary>
    public static (int R, int G, int B) ArmourColour(float share) =>
        ((int)(255 - 55 * share), (int)(255 - 235 * share), (int)(255 - 205 * share));

    /// <summary>Takes a blow on the armour. It soaks a twentieth of it.</summary>
    private void SoakBlow(float dmg, float mdmg, int type, bool critic)
    {
        if (dmg <= 0)
        {
            return;
        }

        stopRegen = true;
        stopRegenTime = 0;
        Effects.ExecuteParticleEnemy("BlockEnemy");
        AddArmourDamage((dmg + mdmg) * ArmourShare, critic, DamageTypeCanvas.Block, EffectDamageType.Block, onLifeBar: true);
        Effects.ExecuteParticleEnemy(type);
    }

    /// <summary>Thorn damage on the armour: full counters and the release are soaked like blows, thorns cut deeper.</summary>
    private void SoakSpike(float dmg, float mdmg, SourceDamage source, bool critic)
    {
        var soaked = source is SourceDamage.Fullcounter or SourceDamage.Release;
        var factor = soaked ? ArmourShare : source == SourceDamage.Thorn ? ThornOnArmour : 1;
        if (soaked)
        {
            Effects.ExecuteParticleEnemy("BlockEnemy");
            AddArmourDamage((dmg + mdmg) * factor, critic, DamageTypeCanvas.Block, EffectDamageType.Block, onLifeBar: false);
        }
        else
        {
            Burst("armour-crack");
            AddArmourDamage((dmg + mdmg) * factor, critic, DamageTypeCanvas.Normal, EffectDamageType.Thorn, onLifeBar: false);
        }

        CheckFase();
    }

    /// <summary>Thorn damage on the armour shows its number without touching the life bar; a blow's number goes by it.</summary>
    private void AddArmourDamage(float amount, bool critic, DamageTypeCanvas kind, EffectDamageType mark, bool onLifeBar)
    {
        DamageReceived += amount;
        List<EffectDamageType> marks = critic ? [EffectDamageType.Critical, mark] : [mark];
        if (onLifeBar)
        {
            PaintDamageTarget(amount, kind, marks, SourceDamage.Normal);
        }
        else
        {
            PaintDamageTargetNoShowOnLifeBar(amount, kind, marks, SourceDamage.Normal);
        }

        ColourArmour();
        CheckArmorBreak();
    }

    private void CheckArmorBreak()
    {
        if (DamageReceived < DamageToBreak)
        {
            return;
        }

        Armored = false;
        ArmorBroken = true;
        TurnsToArmor = Dificulty == HardDifficulty ? 8 : 5;
        DamageReceived = 0;
        Burst("armour-shards");
        stopRegen = false;
        ChangeColorDificulty();
    }

    /// <summary>Every frame while armoured: a pause after each blow, then the armour heals.</summary>
    private void Regenerate()
    {
        if (!Armored || Hero.GetIsMakingUlti())
        {
            return;
        }

        if (stopRegen)
        {
            stopRegen = ++stopRegenTime <= timeToRegen;
        }
        else if (DamageReceived > Regen)
        {
            DamageReceived -= Regen;
            ColourArmour();
        }
    }

    private void StartArmoring() => SetFlag("isStartArmor");

    /// <summary>
    /// Its colours change in tenths, so that each shade is drawn once. Every change of the damage it holds recolours it, so
    /// no clip needs to ask.
    /// </summary>
    private void ColourArmour()
    {
        var share = DamageToBreak > 0 ? Math.Clamp(DamageReceived / DamageToBreak, 0, 1) : 0;
        var step = (int)(share * ArmourSteps);
        if (step == _armourStep || Kind is null)
        {
            return;
        }

        _armourStep = step;
        var (r, g, b) = ArmourColour((float)step / ArmourSteps);
        var swaps = EnemyLooks.Swaps(Kind.Art, EnemyLooks.ForDifficulty(Dificulty));
        foreach (var (colour, dr, dg, db) in ArmourColours)
        {
            swaps[colour] = $"#{(int)(r * dr):x2}{(int)(g * dg):x2}{(int)(b * db):x2}";
        }

        Body.Palette = new Palette(swaps);
    }
}
