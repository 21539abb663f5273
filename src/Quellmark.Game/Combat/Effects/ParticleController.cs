using Sfx = Quellmark.Game.App.FmodSFXDungeonEmitterType;

namespace Quellmark.Game.Combat;

/// <summary>Shows whatever happens in a fight. It decides nothing: it finds an effect, places it and keeps its speed in step.</summary>
public sealed partial class ParticleController : Component
{
    private const float CounterDuskSeconds = 0.4f;

    /// <summary>By the kind of the attack.</summary>
    private static readonly string[] Hits = ["HitTop", "HitCenter", "HitDown"];

    private static readonly Sfx[] SwingSounds = [Sfx.PlayerHighAttack, Sfx.PlayerCenterAttack, Sfx.PlayerLowAttack];

    private Dusk _dusk = null!;

    /// <summary>Set while an ultimate is hurried; its effects are hurried with it.</summary>
    public bool Oppressive_Mode { get; set; }

    private static FmodDungeonController? Sound => FmodDungeonController.instance;

    private static ElementalType BladeElement => FightMode.Is(DungeonType.Arena) ? ElementalType.None : Sides.Player.Stats.EleType;

    private static bool InSlowMotion => Sides.Player._AS.isinSlowAnim;

    private static float PlayerSpeed => Sides.Player.Object.Get<Animator>()!.Speed;

    /// <summary>Plays a named effect that the player's side asks for.</summary>
    public void ExecuteParticle(string name)
    {
        if (name is "Resisted" or "CriticalPlayer")
        {
            return;
        }

        Play(name).Speed = InSlowMotion ? PlayerSpeed : 1;
        switch (name)
        {
            case "Counter":
                AnalyticsController.instance.analyticsData.counter_enemy_to_player_count++;
                Array.ForEach(SwingSounds, swing => Sound?.StopSFX(swing));
                break;
            case "CriticalEnemy":
                Sound?.PlaySFX(Sfx.PlayerToEnemyCritical);
                break;
            case "FCGeneric":
                _dusk.FallFor(CounterDuskSeconds);
                break;
        }
    }

    /// <summary>Plays a named effect that the enemy's side asks for.</summary>
    public void ExecuteParticleEnemy(string type)
    {
        if (type is "ResistedEnemy" or "CriticalEnemy")
        {
            return;
        }

        Play(type).Speed = InSlowMotion || Oppressive_Mode ? PlayerSpeed : 1;
        if (type == "CounterEnemy")
        {
            AnalyticsController.instance.analyticsData.counter_player_to_enemy_count++;
        }
    }

    /// <summary>The sparks of a rising (0), level (1) or falling (2) slash, in the blade's element.</summary>
    public void ExecuteParticleEnemy(int type)
    {
        if (Sides.Enemy is not null && Hits.ElementAtOrDefault(type) is { } hit)
        {
            Play(hit).In(BladeElement);
        }
    }

    public void ExecuteSlash(string name) => Play(name).In(BladeElement);

    public void ExecuteFinalHit() => Play("FinalHit");

    public void StopParticle(string name) => Hide(name);

    public void StopParticleEnemy(string name) => Hide(name);

    public void StopParticleBoss() => Hide("Exclamation", "AparitionBoss");

    public void DestroyAllParticle() => OverlayParticles.FinishFC();

    protected override void OnCreate()
    {
        _dusk = Anchor(EffectPlace.EnemyFeet).AddObject(new Dusk());
        _hitDown = Anchor(EffectPlace.Enemy).AddChild(new GameObject("HitDown").Hidden());
        EventManager.StartListening(GameEvents.StopParticleSlowDown, RecoverOriginalSpeedParticles, this);
    }

    private static void Shake(float duration, float amount) => AppController.instance.ActivateShake(duration, amount, 1);

    private void RecoverOriginalSpeedParticles()
    {
        foreach (var effect in _list_particle.Values)
        {
            effect.Speed = 1;
        }
    }
}
