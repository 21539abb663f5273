namespace Quellmark.Game.Combat;

// The breath, the ice shot, the spheres that shield her and the blizzard.
public sealed partial class YukiOnna
{
    private const int Slots = 3;
    private const float FrostSeconds = 10, StunSeconds = 5;
    private const int BlizzardLeaves = 5;

    private static readonly SlashType[] Kinds = [SlashType.Up, SlashType.Center, SlashType.Down];

    private Effect? _blizzard;

    /// <summary>The spheres up, in the order they were raised, each with its slot.</summary>
    public List<(SlashType TypeAttack, int position)> ListSphere { get; } = [];

    public int NumberSpheres => ListSphere.Count;

    [ClipEvent]
    public void ActivatePSWheeze() => Burst("frost-breath", "muzzle");

    [ClipEvent]
    public void ApplyFrozenStat()
    {
        Hero._AS.ActiveState("FrozenCure", FrostSeconds, true);
        AppController.instance.ActivateShake(0.25f, 0.15f, 1);
    }

    [ClipEvent]
    public void EndWheeze()
    {
        Stats._isAttacking = false;
        EndMove("isWheeze");
    }

    [ClipEvent]
    public void Shooting() => Shoot(Shot.IceShard);

    [ClipEvent]
    public void EndShootAnim()
    {
        Stats._isAttacking = false;
        EndMove("isShooting");
    }

    /// <summary>Clip event: one to three spheres rise, never more than three in all; fewer while the blizzard rests.</summary>
    [ClipEvent]
    public void CheckAddUltiSphere()
    {
        var count = Rng.Range(1, UltimateDone ? 3 : 4);
        for (var sphere = 0; sphere < count && NumberSpheres < Slots; sphere++)
        {
            RaiseSphere();
        }
    }

    [ClipEvent]
    public void EndAttackBall()
    {
        Stats._isAttacking = false;
        EndMove("isAttackBall");
    }

    [ClipEvent]
    public void ApplyDmgUlti() => ApplyDmgBossPercentage(BlizzardLeaves);

    /// <summary>
    /// Clip event: the blizzard is over. Its rule is called <c>EndUlti</c>, but that name already answers the end of the
    /// player's ultimate on every enemy, so this one has its own.
    /// </summary>
    [ClipEvent]
    public void EndBlizzard()
    {
        _blizzard?.Object.Destroy();
        _blizzard = null;
        Stats._isAttacking = false;
        EndMove("isUlti");
    }

    [ClipEvent]
    public void ApplyStun()
    {
        if (!IsStunned)
        {
            Hero._AS.ActiveState("Stun", StunSeconds, true);
        }
    }

    [ClipEvent]
    public void DeactivateShadow() => Body.ShowsShadow = false;

    private void StartBlizzard()
    {
        HideSpheres();
        UltimateDone = true;
        Turn = 0;
        _blizzard = Aura("blizzard", "chest");
        SetFlag("isUlti");
    }

    private void RaiseSphere()
    {
        var slot = Enumerable.Range(0, Slots).FirstOrDefault(slot => ListSphere.All(sphere => sphere.position != slot));
        var kind = Kinds[Rng.Range(0, Kinds.Length)];
        ListSphere.Add((kind, slot));
        ShowPart(SlotOf(slot), true);
        foreach (var sign in Kinds)
        {
            ShowPart(SignOf(slot, sign), sign == kind);
        }
    }

    /// <summary>A slash breaks the first sphere raised that shows it, and leaves the others.</summary>
    private void BreakSphere(SlashType slash)
    {
        var index = ListSphere.FindIndex(sphere => sphere.TypeAttack == slash);
        if (index >= 0)
        {
            Shatter(ListSphere[index].position);
            ListSphere.RemoveAt(index);
        }
    }

    private void BreakAllSpheres()
    {
        foreach (var (_, position) in ListSphere)
        {
            Shatter(position);
        }

        ListSphere.Clear();
    }

    private void Shatter(int slot)
    {
        Effect.Spawn("yokai/ice-shatter", Body.Joint(SlotOf(slot)));
        Play(FmodSFXDungeonEmitterType.YuikiExplosionIce);
        ShowPart(SlotOf(slot), false);
    }

    private void HideSpheres()
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            ShowPart(SlotOf(slot), false);
        }

        ListSphere.Clear();
    }

    private static string SlotOf(int slot) => $"sphere-{slot + 1}";

    private static string SignOf(int slot, SlashType slash) => $"{SlotOf(slot)}-{SlashGuide.PartOf(slash)}";
}
