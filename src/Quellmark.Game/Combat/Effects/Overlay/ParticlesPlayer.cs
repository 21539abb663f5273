namespace Quellmark.Game.Combat;

/// <summary>The sheet over a scene's interface on which <see cref="OverlayParticles"/> play.</summary>
public sealed class ParticlesPlayer : View
{
    public const string ReadyUlti = "ReadyUltiPS";

    private const int MotesPerBurst = 5;
    private const float CutFreezesAfter = 0.25f;

    private readonly Dictionary<string, WidgetEffect> _named = [];
    private readonly Dictionary<int, WidgetEffect> _bars = [];
    private readonly List<WidgetEffect> _gems = [];
    private readonly List<WidgetEffect> _cuts = [];
    private Label? _word;

    public static ParticlesPlayer? instance => World.Instance<ParticlesPlayer>();

    /// <summary>Plays the one effect of this name afresh, and returns its widget.</summary>
    public Widget Play(string name, Vector3 pos, EffectColors? colors = null)
    {
        var effect = _named[name] = _named.GetValueOrDefault(name) ?? Make(name, pos, colors);
        effect.Object.LocalPosition = ConvertCanvasPositionToWorldPosition(pos);
        effect.Colors = colors;
        effect.Play();
        return (Widget)effect.Object;
    }

    public void StopParticle(string name) => _named.GetValueOrDefault(name)?.Stop();

    public void Hide(string name) => _named.GetValueOrDefault(name)?.Clear();

    /// <summary>Whether the one effect of this name is playing now.</summary>
    public bool IsPlaying(string name) => _named.GetValueOrDefault(name) is { IsPlaying: true };

    public void Burst(string name, Vector3 pos) => Make(name, pos).DestroyWhenDone = true;

    public void Scatter(int count, Vector3 pos)
    {
        for (var made = 0; made < count; made += MotesPerBurst)
        {
            Burst("Motes", pos);
        }
    }

    /// <summary>A word that pops up and drifts away, in place of the one before.</summary>
    public void Announce(string key, Vector3 pos)
    {
        _word?.Destroy();
        var word = _word = Root.AddChild(new Label(Styles.Title.In(Theme.PaleGold), key));
        word.LocalPosition = ConvertCanvasPositionToWorldPosition(pos);
        word.Scale = 2;
        word.ScaleTo(1, 0.12f);
        word.MoveTo(word.LocalPosition + new Vector3(0, 70, 0), 0.6f).OnComplete(word.Destroy);
    }

    public void PlayBar(int type, string name, EffectColors? colors, Vector3 pos)
    {
        var bar = _bars[type] = _bars.GetValueOrDefault(type) ?? Make(name, pos, colors);
        bar.Object.LocalPosition = ConvertCanvasPositionToWorldPosition(pos);
        if (type == OverlayEffects.OniBar)
        {
            KeepUnderPopups(bar);
        }
    }

    /// <summary>Puts out every bar but a summon's, the gems' sparks and the glow of a ready oni.</summary>
    public void ResetBars()
    {
        _bars.Keys.Where(type => type < OverlayEffects.FirstSummonBar).ToList().ForEach(RemoveBar);
        _gems.ForEach(gem => gem.Object.Destroy());
        _gems.Clear();
        Hide(ReadyUlti);
    }

    public void ResetBars(int type)
    {
        if (type is >= OverlayEffects.FirstForgeBar and <= OverlayEffects.OniBar)
        {
            RemoveBar(type);
        }
    }

    public void AddGemFuse(Vector3 pos, EffectColors colors) => _gems.Add(Make("Lobby_Fuse_Gem", pos, colors));

    public void ExecuteParticleCombo(string name, Vector3 pos)
    {
        var cut = Make(name, pos);
        _cuts.Add(cut);
        KeepUnderPopups(cut);
        cut.AfterRealTime(CutFreezesAfter, cut.Pause);
    }

    /// <summary>Lets the hanging cuts of a combo run to their end.</summary>
    public void DestroyAllParticle()
    {
        foreach (var cut in _cuts)
        {
            cut.CancelTimedCalls();
            cut.DestroyWhenDone = true;
            cut.Resume();
        }

        _cuts.Clear();
    }

    protected override Widget Build() => new Widget { IgnoresInput = true }.Fill().OnLayer(Layers.Effects);

    protected override void OnCreate() => ClaimInstance();

    private static Vector3 ConvertCanvasPositionToWorldPosition(Vector3 position) =>
        new(position.X - (Screen.Width / 2f), position.Y - (Screen.Height / 2f), 0);

    /// <summary>What lasts through a fight must not burn on over its pause menu.</summary>
    private static void KeepUnderPopups(WidgetEffect effect) => ((Widget)effect.Object).Layer = Layers.Bars;

    private WidgetEffect Make(string name, Vector3 pos, EffectColors? colors = null)
    {
        var effect = new WidgetEffect($"overlay/{name}") { Colors = colors };
        Root.AddChild(new Widget { LocalPosition = ConvertCanvasPositionToWorldPosition(pos) }.Size(2).With(effect));
        return effect;
    }

    private void RemoveBar(int type)
    {
        if (_bars.Remove(type, out var bar))
        {
            bar.Object.Destroy();
        }
    }
}
