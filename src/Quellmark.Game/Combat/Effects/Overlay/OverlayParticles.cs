namespace Quellmark.Game.Combat;

/// <summary>Effects over the interface, in the lobby as in a fight. Positions are on the screen, as a widget's are.</summary>
public static class OverlayParticles
{
    private const float BlockMarkLift = 1.15f;

    private static readonly string[] BlockMarks = ["TapNice", "TapLate", "TapPerfect"];

    /// <summary>The scene's overlay, made when it is first needed.</summary>
    private static ParticlesPlayer Player => ParticlesPlayer.instance ?? World.Current.SceneRoot.AddObject(new ParticlesPlayer());

    private static Vector3 Touch => new(CombatGameController.instance.PosAttack, 0);

    private static Vector3 Middle => new(Screen.Width / 2f, Screen.Height / 2f, 0);

    public static void ShowParticles(int count, Vector3 pos) => Player.Scatter(count, pos);

    /// <summary>Once a run has ended, only a level-up is still celebrated.</summary>
    public static void ShowParticles(string name, Vector3 pos)
    {
        if (name == "LevelUP" || CombatGameController.instance is not { EndDungeon: true })
        {
            Player.Play(name, pos);
        }
    }

    public static void Stop(string name) => ParticlesPlayer.instance?.StopParticle(name);

    public static void ShowContinuousParticles() => Player.Play("Continuous", Middle);

    public static void StopContinuousParticles() => Stop("Continuous");

    /// <summary>Leaves a cut of a combo hanging in the air until <see cref="FinishFC"/>.</summary>
    public static void FC(string name, Vector3 pos) => Player.ExecuteParticleCombo(name, pos);

    public static void FinishFC() => ParticlesPlayer.instance?.DestroyAllParticle();

    /// <summary>The finger's trail, at an angle in radians.</summary>
    public static void RenderSlash(float angle) => Player.Play("SlashRender", Touch).Rotation = float.RadiansToDegrees(angle);

    public static void RenderTAp() => Player.Play("TapRender", Touch);

    public static void RenderBlockTap(int type)
    {
        if (BlockMarks.ElementAtOrDefault(type) is { } mark)
        {
            var aboveFinger = Touch with { Y = Touch.Y * BlockMarkLift };
            Player.Play(mark, aboveFinger);
            Player.Announce($"Overlay_{mark}", aboveFinger);
        }
    }

    /// <summary>0 an improvement, 2 one with chains, 4 a fusion, 6 a level-up, 20 and 21 a festivity's reward and its best.</summary>
    public static void RenderCanvasEffect(Vector3 pos, int type)
    {
        if (OverlayEffects.Explosions.TryGetValue(type, out var explosion))
        {
            Player.Burst(explosion, pos);
        }
    }

    /// <summary>Lights a bar until it is reset: 1 improving, 5 experience, 7-12 the forge, 13 the oni, 14-18 a summon.</summary>
    public static void RenderBarExp(Vector3 pos, int type)
    {
        if (OverlayEffects.BarOf(type) is var (effect, colors))
        {
            Player.PlayBar(type, effect, colors, pos);
        }
    }

    public static void ResetBars() => ParticlesPlayer.instance?.ResetBars();

    public static void ResetBars(int pos) => ParticlesPlayer.instance?.ResetBars(pos);

    public static void ExecutePSUlti(Vector3 pos, int type) => Player.Play("ReleasePS", pos, UltimateColors(type));

    public static void ExecutePSUltiReady(Vector3 pos, int type) => Player.Play(ParticlesPlayer.ReadyUlti, pos, UltimateColors(type));

    public static void ForgeFire(bool pos) => Switch("FireForge", Middle, pos);

    public static void RenderGem(Vector3 pos, Rgba color) => Player.AddGemFuse(pos, ElementColors.Around(color));

    public static void ReforgePS(Vector3 pos, bool _state) => Switch("ReForgePS", pos, _state);

    private static EffectColors UltimateColors(int element) => ElementColors.Around(DataManager.instance.GetColorFuseUlti(element));

    private static void Switch(string name, Vector3 pos, bool on)
    {
        if (on)
        {
            Player.Play(name, pos);
        }
        else
        {
            ParticlesPlayer.instance?.Hide(name);
        }
    }
}
