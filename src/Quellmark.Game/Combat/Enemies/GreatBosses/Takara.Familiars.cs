namespace Quellmark.Game.Combat;

// The eight stones: where they rest, how she wakes them, and what puts them back to sleep.
public sealed partial class Takara
{
    private const int FamiliarCount = 8;
    private const string FamiliarKind = "TakaraFamiliar";

    /// <summary>Where each stone rests, from her feet, in world units: a ring in the air before and beside her.</summary>
    private static readonly Vector3[] PositionRocks =
    [
        new(-5, 4, -1), new(-5.8f, 7, -1), new(-4.8f, 10, -1), new(-2.2f, 12, -1),
        new(1, 12.3f, -1), new(3.4f, 10.5f, -1), new(4, 7.5f, -1), new(3.4f, 4.5f, -1),
    ];

    private readonly List<Familiar> _familiars = [];
    private Effect? _charge;
    private float TimeBetweenRocks = 1.5f;
    private int NumberFamiliars = 8;
    private bool canSummon = true;
    private bool once;

    public IReadOnlyList<Familiar> Familiars => _familiars;

    /// <summary>How many stones are awake.</summary>
    public int ActiveFamiliars() => _familiars.Count(familiar => familiar.isActive());

    /// <summary>The stones wait unseen at her feet until her entrance sends them to their places.</summary>
    private void SummonFamiliars()
    {
        for (var place = 0; place < FamiliarCount; place++)
        {
            var body = EnemyKinds.Make(FamiliarKind);
            body.Tag = "";
            var familiar = body.Get<Familiar>()!;
            familiar.NameEnemy = NameEnemy;
            body.Spawn(Object.Position);
            body.SetActive(false);
            _familiars.Add(familiar);
        }
    }

    /// <summary>Her stones do not outlast her, whichever way she leaves the room.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var familiar in _familiars)
        {
            familiar.Object.Destroy();
        }
    }

    private void SummonWhenFree()
    {
        if (canSummon)
        {
            canSummon = false;
            After(TimeBetweenRocks, WakeOne);
        }
    }

    /// <summary>In her last phase she first wakes every stone at once, only the first half at the second difficulty.</summary>
    private void WakeOrSummon()
    {
        if (!canSummon)
        {
            return;
        }

        if (once)
        {
            SummonWhenFree();
            return;
        }

        once = true;
        var count = Dificulty == 1 ? _familiars.Count / 2 : _familiars.Count;
        foreach (var familiar in _familiars.Take(count))
        {
            familiar.Activate();
        }
    }

    /// <summary>While fewer than her limit are awake, a sleeping stone picked at random wakes.</summary>
    private void WakeOne()
    {
        if (!DeathBool && ActiveFamiliars() < Math.Min(NumberFamiliars, _familiars.Count))
        {
            var sleeping = _familiars.Where(familiar => !familiar.isActive()).ToList();
            sleeping[Rng.Range(0, sleeping.Count)].Activate();
        }

        canSummon = true;
    }

    private void SleepFamiliars(bool all)
    {
        foreach (var familiar in _familiars.Where(familiar => familiar.isActive()).Take(all ? FamiliarCount : 1).ToList())
        {
            familiar.Deactivate();
        }
    }

    private void ChargeGlow(bool on)
    {
        _charge?.Object.Destroy();
        _charge = on ? Aura("charge", "mallet") : null;
    }
}
