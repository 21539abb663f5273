namespace Quellmark.Game.Combat;

// The puppet: its flags, colours, sounds and effects.
public partial class Enemy
{
    private const string Chest = "chest";

    /// <summary>Where effects meet its body.</summary>
    public GameObject ParticlePosition => field ??= Object.AddChild(new GameObject(Chest) { LocalPosition = new(0, Kind.Chest, 0) });

    public EnemyKind Kind { get; set; } = null!;

    protected Puppet Body => field ??= Object.Get<Puppet>()!;

    public virtual void ChangeColorDificulty() => Wear(EnemyLooks.ForDifficulty(Dificulty));

    /// <summary>Colours a display copy.</summary>
    public void ChangeMaterialCanvas(string nameenemy, int dificulty)
    {
        NameEnemy = nameenemy;
        Dificulty = dificulty;
        ChangeColorDificulty();
    }

    public void SetFalseAllBools() => Animator.ClearBools();

    protected virtual void FadeIN()
    {
        Body.Alpha = 0.5f;
        Object.TweenValue(() => Body.Alpha, alpha => Body.Alpha = alpha, 1, 0.6f);
    }

    [ClipEvent]
    protected void Play(FmodSFXDungeonEmitterType sound) => PlaySFX((int)sound);

    /// <summary>The sparkle that says: now. It comes a quarter of a second before every blow or shot.</summary>
    [ClipEvent]
    protected void Glint() => Burst("glint", Chest);

    [ClipEvent]
    protected void Burst(string effect) => Burst(effect, Chest);

    protected void Burst(string effect, string part)
    {
        var burst = Object.AddObject(new Effect($"yokai/{effect}") { DestroyWhenDone = true });
        burst.Object.Position = Body.Joint(part);
    }

    protected void ClearBursts()
    {
        foreach (var burst in Object.AllInChildren<Effect>())
        {
            burst.Clear();
        }
    }

    /// <summary>A lasting effect that keeps to a part until its object is destroyed.</summary>
    protected Effect Aura(string effect, string part)
    {
        var aura = new Effect($"yokai/{effect}");
        Body.Carry(part, new GameObject(effect).With(aura));
        return aura;
    }

    /// <summary>Turns a part into flying debris.</summary>
    protected void ThrowOff(string part, string debris)
    {
        Burst(debris, part);
        ShowPart(part, false);
    }

    protected void ShowPart(string part, bool shown) => Body.Show(part, shown);

    protected void Wear(string look) => Body.Palette = EnemyLooks.Find(Kind.Art, look);

    protected void Shoot(Shot shot) => shot.Fire(this, Body.Joint("muzzle"));

    protected GameObject Shoot(Shot shot, string part) => shot.Fire(this, Body.Joint(part));

    /// <summary>Whether any of these flags is set.</summary>
    protected bool IsSet(params ReadOnlySpan<string> flags)
    {
        foreach (var flag in flags)
        {
            if (Animator.GetBool(flag))
            {
                return true;
            }
        }

        return false;
    }
}
