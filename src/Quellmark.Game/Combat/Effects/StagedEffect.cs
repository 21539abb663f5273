namespace Quellmark.Game.Combat;

/// <summary>An effect on the stage. If the content has a "-behind" of the same name, that plays with it, behind the fighter.</summary>
public sealed class StagedEffect : GameObject
{
    private const float BehindDepth = 0.2f;

    private readonly List<Effect> _parts = [];

    public StagedEffect(string effect)
        : base(effect)
    {
        _parts.Add(Add(new Effect(effect)));
        if (EffectRecipe.Exists($"{effect}-behind"))
        {
            _parts.Add(this.AddObject(new Effect($"{effect}-behind") { Order = 0 }));
            _parts[^1].Object.LocalPosition = new Vector3(0, 0, BehindDepth);
        }
    }

    public Effect Front => _parts[0];

    public bool IsPlaying => ActiveSelf && Front.IsPlaying;

    public float Speed
    {
        get => Front.Speed;
        set => _parts.ForEach(part => part.Speed = value);
    }

    /// <summary>Takes an element's colours and shapes; null keeps its own.</summary>
    public StagedEffect In(ElementalType? element)
    {
        if (element is { } chosen)
        {
            _parts.ForEach(part => (part.Colors, part.Variant) = (ElementColors.Of(chosen), chosen.ToString()));
        }

        return this;
    }

    /// <summary>Plays it from its beginning.</summary>
    public StagedEffect Restart()
    {
        SetActive(false);
        SetActive(true);
        return this;
    }
}
