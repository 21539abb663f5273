namespace Quellmark.Game.App;

/// <summary>The lobby's music and the sounds of the interface. It lives for the whole run, and sleeps during a dungeon.</summary>
public sealed class FmodLobbyController() : AudioController(clipVolume: 0.6f)
{
    /// <summary>Plays from the first picture on.</summary>
    public const string Piece = "lobby";

    /// <summary>The file of the interface's sounds.</summary>
    public const string SoundFile = "lobby";

    public static FmodLobbyController instance => World.Instance<FmodLobbyController>();

    public FmodLobbyParameterState state { get; private set; }

    public void PlaySFX(FmodSFXLobbyEmitterType fmodSFXtype)
    {
        if (fmodSFXtype != FmodSFXLobbyEmitterType.NONE)
        {
            Effects.Play($"{SoundFile}/{fmodSFXtype}");
        }
    }

    public void PlaySFXAudioSource(AudioClipEnum audio)
    {
        if (audio != AudioClipEnum.NONE)
        {
            Clips.Play($"{SoundFile}/{audio}");
        }
    }

    public void PlayBase() => SwitchTo(FmodLobbyParameterState.Base);

    public void PlaySilence() => SwitchTo(FmodLobbyParameterState.Silence);

    protected override void OnCreate()
    {
        if (ClaimInstance())
        {
            Init();
            World.Current.Provide(new ButtonSound(() => PlaySFX(FmodSFXLobbyEmitterType.ButtonBasic)));
        }
    }

    protected override void OnShow() => SwitchTo(state);

    private void SwitchTo(FmodLobbyParameterState next)
    {
        state = next;
        PlayMusic(IsShown && state == FmodLobbyParameterState.Base ? Piece : null);
    }
}
