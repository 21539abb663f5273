namespace Quellmark.Game.Combat;

// The anchors, and the named effects that hang on them.
public sealed partial class ParticleController
{
    private const float ChestHeight = 3.9f;

    /// <summary>The top of a yokai's head, as a multiple of the height of its chest.</summary>
    private const float HeadOverChest = 1.9f;

    private static readonly Dictionary<EffectPlace, string> Joints = new()
    {
        [EffectPlace.Blade] = "blade",
        [EffectPlace.Torso] = "chest",
        [EffectPlace.Eyes] = "eyes",
    };

    private readonly Dictionary<EffectPlace, GameObject> _anchors = [];

    /// <summary>Each named effect is made on its first use, and replayed from then on.</summary>
    private readonly Dictionary<string, StagedEffect> _list_particle = [];

    private static Puppet Samurai => Sides.Player.Object.Get<Puppet>()!;

    private static Vector3 SpawnEnemyPosition => Sides.Player.Object.Position + DuelStage.EnemySpot - DuelStage.PlayerSpot;

    /// <summary>Brings the player's effects after him, when he has moved to another room.</summary>
    public void ActualizePosition()
    {
        Anchor(EffectPlace.PlayerFeet).Position = Sides.Player.Object.Position;
        Anchor(EffectPlace.Player).Position = Sides.Player.Object.Position + (Vector3.UnitY * ChestHeight);
    }

    /// <summary>The named effect, if it is to be seen now.</summary>
    public StagedEffect? Showing(string name) => _list_particle.GetValueOrDefault(name) is { IsPlaying: true } shown ? shown : null;

    private void MoveToEnemy()
    {
        var feet = Sides.Enemy?.Object.Position ?? SpawnEnemyPosition;
        var chest = (Sides.Enemy?.ParticlePosition.Position - feet) ?? (Vector3.UnitY * ChestHeight);
        Anchor(EffectPlace.EnemyFeet).Position = feet;
        Anchor(EffectPlace.Enemy).Position = feet + chest;
        Anchor(EffectPlace.EnemyHead).Position = feet + (chest * HeadOverChest);
    }

    private GameObject Anchor(EffectPlace place) => _anchors[place] = _anchors.GetValueOrDefault(place)
        ?? (Joints.TryGetValue(place, out var joint) ? Samurai.Carry(joint, new GameObject()) : Object.AddChild(new GameObject()));

    private T Put<T>(T effect, EffectPlace place, GameObject? group = null) where T : GameObject
    {
        ActualizePosition();
        MoveToEnemy();
        return (group ?? Anchor(place)).AddChild(effect);
    }

    private StagedEffect CheckParticle(string name)
    {
        if (_list_particle.TryGetValue(name, out var made))
        {
            ActualizePosition();
            MoveToEnemy();
            return made;
        }

        // A name that the catalog lacks is reported as a missing effect, and shows nothing.
        var row = NamedEffect.Catalog.GetValueOrDefault(name) ?? new NamedEffect { Effect = name };
        var effect = new StagedEffect(row.Effect) { LocalScale = new Vector3(row.Mirror ? -1 : 1, 1, 1) * row.Scale };
        return _list_particle[name] = Put(effect.In(row.Element).Hidden(), row.At, name == "HitDown" ? _hitDown : null);
    }

    private StagedEffect Play(string name) => CheckParticle(name).Restart();

    /// <summary>Switches a lasting effect; one that is already on goes on undisturbed.</summary>
    private void Show(string name, bool on = true)
    {
        if (on)
        {
            CheckParticle(name).SetActive(true);
        }
        else
        {
            Hide(name);
        }
    }

    /// <summary>Puts out effects that have been made. A name that no effect bears is logged, and changes nothing.</summary>
    private void Hide(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            if (_list_particle.GetValueOrDefault(name) is { } made)
            {
                made.SetActive(false);
            }
            else if (!NamedEffect.Catalog.ContainsKey(name))
            {
                Log.Info(name);
                Log.Error("Peta i no hauria de fer-ho");
            }
        }
    }
}
