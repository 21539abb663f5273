namespace Quellmark.Game.Combat;

// The oni's ultimates: cues, summoned figures and summoned weapons.
public sealed partial class ParticleController
{
    private const float OppressiveSpeed = 2.5f;
    private const int Execution = 3;
    private const int ExecutionsSkippedInShowcase = 2;
    private const float SpiritGlow = 0.45f;

    /// <summary>A step behind the samurai, from his feet.</summary>
    private static readonly Vector3 PositionMaterialization = new(-0.6f, 0, 4);

    private static readonly string[] SummonedWeapons = ["Scythe", "SpiritSword", "WeaponUltimate"];

    private int CounterExecute;

    private static ElementalType OniElement => Sides.Player._OniSystem._oniEquipped.Type;

    /// <summary>Plays steps of an ultimate together, in the equipped oni's element.</summary>
    public void Perform(params ReadOnlySpan<EffectCue> cues)
    {
        _dusk.CallOni();
        foreach (var cue in cues)
        {
            if (cue.Effect is { } name)
            {
                var effect = Put(new StagedEffect(name).In(OniElement), cue.Place);
                effect.Speed = Oppressive_Mode ? OppressiveSpeed : 1;
                effect.Front.DestroyWhenDone = true;
            }

            Run(cue.Play(OniElement));
        }
    }

    /// <summary>Calls up the oni's spirit, who fights beside the player for the length of the ultimate.</summary>
    public void Materialization() => Materialize(Cues.Materialization, corrupted: false);

    public void MaterializationCorrupted() => Materialize(Cues.SilentMaterialization, corrupted: true);

    /// <summary>Impact 0, 1 or 2 of the Fallen; any other number is their execution.</summary>
    public void InstantiatePSCorrupted(int typeps)
    {
        var impact = typeps is >= 0 and < Execution ? typeps : Execution;
        if (impact == Execution && FightMode.Is(DungeonType.ShowUltimate) && CounterExecute < ExecutionsSkippedInShowcase)
        {
            CounterExecute++;
            return;
        }

        Perform(Cues.CorruptedImpacts[impact]);
    }

    public void InvokeScythe()
    {
        if (OniElement != ElementalType.None)
        {
            Play("Scythe").In(OniElement);
            ShowOwnWeapon(false);
        }
    }

    public void InvokeSpiritSword()
    {
        Play("SpiritSword").In(OniElement);
        Perform(Cues.SpiritSwordDrawn);
    }

    /// <summary>Wraps the katana in the oni's element for a few seconds.</summary>
    public void LightKatana() => Play("WeaponUltimate").In(OniElement).Speed = Oppressive_Mode ? OppressiveSpeed : 1;

    public void ClearWeapons()
    {
        Hide(SummonedWeapons);
        ShowOwnWeapon(true);
    }

    public void SoundDestroySpiritSword() => Sound?.PlaySFXAudioSource(DungeonAudioClipEnum.Dark_Spell_1);

    public void SoundHitNadare() => Sound?.PlaySFXAudioSource(DungeonAudioClipEnum.Earth_4);

    private static void ShowOwnWeapon(bool shown)
    {
        Samurai.Show("sword", shown);
        Samurai.Show("scabbard", shown);
    }

    private void Materialize(EffectCue cue, bool corrupted)
    {
        var figure = MaterializationElement.Template(corrupted);
        figure.LocalPosition = PositionMaterialization;
        figure.Get<Puppet>()!.Glow = ElementColors.Of(OniElement).Main.WithAlpha(corrupted ? 0 : SpiritGlow);
        Put(figure, EffectPlace.PlayerFeet);
        Perform(cue);
    }
}
