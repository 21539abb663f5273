using Sfx = Quellmark.Game.App.FmodSFXDungeonEmitterType;

namespace Quellmark.Game.App;

/// <summary>The sound of the dungeon scene. While it lives, the lobby's is out of play.</summary>
public sealed partial class FmodDungeonController() : AudioController(clipVolume: 1)
{
    public static FmodDungeonController instance => World.Instance<FmodDungeonController>();

    public void PlaySFX(Sfx fmodSFXtype)
    {
        if (fmodSFXtype == Sfx.NONE)
        {
            return;
        }

        Effects.Play(NameOf(fmodSFXtype));
        if (CanPlayPlayerVoice(fmodSFXtype))
        {
            Effects.Play(NameOf(Sfx.PlayerVoiceSEE));
        }
    }

    public void StopSFX(Sfx fmodSFXtype) => Effects.Stop(NameOf(fmodSFXtype));

    /// <summary>The sound of a blow that the player takes, with his groan if he is badly hurt.</summary>
    public void PlayPlayerRecevingDamageSFX(Sfx fmodSFXtype, bool bVoice)
    {
        if (IsDamageTaken(fmodSFXtype) || fmodSFXtype == Sfx.AyakashiWaterSmash)
        {
            Effects.SetParameter("voz", bVoice ? 1 : 0);
            Effects.Play(NameOf(fmodSFXtype));
        }
    }

    public void PlaySFXAudioSource(DungeonAudioClipEnum audio) => PlaySFXAudioSource(audio, 1);

    public void PlaySFXAudioSource(DungeonAudioClipEnum audio, float volume)
    {
        if (audio != DungeonAudioClipEnum.NONE)
        {
            Clips.Play($"spells/{audio}", volume);
        }
    }

    protected override void OnCreate()
    {
        if (ClaimInstance())
        {
            FmodLobbyController.instance?.Object.SetActive(false);
            Init();
            ReadFilesAhead();
        }
    }

    protected override void OnStart() => PlayMusic(PieceOf(state));

    protected override void OnDestroy()
    {
        StopAllSFX();
        FmodLobbyController.instance?.Object.SetActive(true);
    }

    /// <summary>
    /// Reads the fight's sound files while the loading screen is up: the first blow that played a yokai's sound read its
    /// file in its frame.
    /// </summary>
    private static void ReadFilesAhead()
    {
        if (World.Service<GameSettings>().ReadsArtAhead)
        {
            Background.Ahead(() =>
            {
                Sounds.ReadAhead(NameOf(Sfx.PlayerVoiceSEE));
                Sounds.ReadAhead(NameOf(Sfx.KasaObakeSlowAttack));
                Sounds.ReadAhead($"spells/{DungeonAudioClipEnum.Fire_1}");
            });
        }
    }

    private static string NameOf(Sfx effect) => effect >= Sfx.KasaObakeSlowAttack ? $"yokai/{effect}" : $"duel/{effect}";

    private static bool IsDamageTaken(Sfx effect) => effect is >= Sfx.PlayerRecievingSmashDamage and <= Sfx.PlayerRecievingMagicDamage;

    private static bool CanPlayPlayerVoice(Sfx effect) =>
        effect is (>= Sfx.FCStun and <= Sfx.FCWitchTime) or Sfx.PlayerBeginBlock or Sfx.PlayerBlockPerfect || IsDamageTaken(effect);
}
