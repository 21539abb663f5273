/*
 * Dungeon sound control: effects are started by emitter type or audio clip, and separate calls
 * cover exploring, bosses and their phases, victory, death and the outro. It keeps no record of
 * what is playing.
 */
namespace Quellmark.Game.App;

public partial class FmodDungeonController : Component
{
    /// <summary>
    /// Builds a new controller on each access, so two reads give different objects; don't store
    /// state on it or compare references.
    /// </summary>
    public static FmodDungeonController instance => new();
    public void StopAllSFX() => Unbuilt.Hook("pending");
    public void PlaySFX(FmodSFXDungeonEmitterType fmodSFXtype) => Unbuilt.Hook("dungeon audio");
    /// <summary>
    /// Needs the emitter type again, so the caller has to remember what it started.
    /// </summary>
    public void StopSFX(FmodSFXDungeonEmitterType fmodSFXtype) => Unbuilt.Hook("dungeon audio");
    public void PlayPlayerRecevingDamageSFX(FmodSFXDungeonEmitterType fmodSFXtype, bool bVoice) => Unbuilt.Hook("dungeon audio");
    public void PlaySFXAudioSource(DungeonAudioClipEnum audio) => Unbuilt.Hook("dungeon audio");
    public void PlayDie() => Unbuilt.Hook("dungeon audio");
    public void PlaySilence() => Unbuilt.Hook("dungeon audio");
    public void PlayBoss() => Unbuilt.Hook("dungeon audio");
    public void PlayVictory() => Unbuilt.Hook("dungeon audio");
    public void PlayBossPhase2() => Unbuilt.Hook("dungeon audio");
    public void PlayBossPhase3() => Unbuilt.Hook("dungeon audio");
    public void PlayOutro() => Unbuilt.Hook("dungeon audio");
    public void PlayExplore() => Unbuilt.Hook("dungeon audio");
}
