namespace Quellmark.Game.Combat;

// The marks that the hits of a combo leave on the enemy, and the falling slash's sparks, which wait for the stage.
public sealed partial class ParticleController
{
    /// <summary>How long after the scene starts the falling slash's sparks may show.</summary>
    private const float HitDownDelay = 0.05f;

    /// <summary>Each mark's drawing, and how far above the enemy's stand point it is made.</summary>
    private static readonly Dictionary<string, (string Effect, float Rise)> ComboMarks = new()
    {
        ["NormalComboCenter"] = ("combo/normal-center", 0),
        ["NormalComboUP"] = ("combo/normal-up", 2),
        ["NormalComboDOWN"] = ("combo/normal-down", -2),
        ["Thunder"] = ("combo/thunder", 0),
        ["UltraHit"] = ("combo/ultra-hit", 0),
    };

    /// <summary>The falling slash's sparks: hidden until the stage has settled, and for good in the ultimates' showcase.</summary>
    private GameObject _hitDown = null!;

    /// <summary>A fresh mark of a combo's hit at the enemy; any other name makes nothing. The numbers do not matter.</summary>
    public void ExecuteParticle(string name, int ID, int IDCharacter)
    {
        if (ComboMarks.TryGetValue(name, out var mark))
        {
            var effect = Object.AddChild(new StagedEffect(mark.Effect));
            effect.Position = SpawnEnemyPosition + (Vector3.UnitY * mark.Rise);
            effect.Front.DestroyWhenDone = true;
        }
    }

    /// <summary>The made marks of the combo that are still to be seen.</summary>
    public IEnumerable<StagedEffect> ComboMarksShowing() =>
        Object.Children.OfType<StagedEffect>().Where(effect => effect.IsPlaying && effect.Name.StartsWith("combo/", StringComparison.Ordinal));

    protected override void OnStart() => After(HitDownDelay, CDPS);

    private void CDPS()
    {
        if (!FightMode.Is(DungeonType.ShowUltimate))
        {
            _hitDown.SetActive(true);
        }
    }
}
