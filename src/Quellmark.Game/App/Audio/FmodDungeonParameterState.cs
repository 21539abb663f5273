/*
 * Names the states of the dungeon music; SwitchTo builds flourish paths from some names, such as
 * music/die, so renaming those changes the sound.
 */
namespace Quellmark.Game.App;

/// <summary>What a run's music is doing.</summary>
public enum FmodDungeonParameterState
{
    figth,
    victory_elite,
    die,
    victory_normal,
    dungeon_chest,
    boss,
    explore,
    silence,
    outro,
    boss_normal_phase_1,
    boss_normal_phase_2,
    boss_normal_phase_3,
    boss_elite_phase_2,
    boss_elite_phase_3,
}
