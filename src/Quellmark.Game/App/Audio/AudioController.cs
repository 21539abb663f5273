namespace Quellmark.Game.App;

/// <summary>What the lobby's and the dungeon's sound have in common: the two switches, the music, effects and clips.</summary>
public abstract class AudioController(float clipVolume) : Component
{
    private const float MusicFadeSeconds = 0.5f;

    private string? _piece;

    protected SoundEmitter Music { get; } = new(Mixer.MusicBus);

    /// <summary>The sound that plays a piece of music.</summary>
    public static string SoundOf(string piece) => $"music/{piece}";

    protected SoundEmitter Effects { get; } = new(Mixer.EffectsBus);

    protected SoundEmitter Clips { get; } = new(Mixer.EffectsBus) { Volume = clipVolume };

    public bool LoadPrefMusic() => Prefs.GetInt("bis_music_on", 1) == 1;

    public bool LoadPrefSFX() => Prefs.GetInt("bis_sfx_on", 1) == 1;

    public void ToggleMusic(bool bIsMusicOn) => Mixer.Current.SetVolume(Mixer.MusicBus, bIsMusicOn ? 1 : 0);

    public void ToggleSFX(bool bIsSFXOn) => Mixer.Current.SetVolume(Mixer.EffectsBus, bIsSFXOn ? 1 : 0);

    public void StopAllSFX() => Effects.Stop();

    protected void Init()
    {
        var (music, effects) = (LoadPrefMusic(), LoadPrefSFX());
        AppController.instance?.bIsMusicOn = music;
        AppController.instance?.bIsSFXOn = effects;
        ToggleSFX(effects);
        ToggleMusic(music);
    }

    protected override void OnHide() => PlayMusic(null);

    /// <summary>Changes to another piece, or to none. The piece that is already playing goes on.</summary>
    protected void PlayMusic(string? piece)
    {
        if (piece == _piece)
        {
            return;
        }

        _piece = piece;
        Music.Stop(fadeSeconds: MusicFadeSeconds);
        if (piece is not null)
        {
            Music.Play(SoundOf(piece));
        }
    }
}
