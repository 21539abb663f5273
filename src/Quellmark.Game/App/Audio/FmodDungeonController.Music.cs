/*
 * Keeps the run's music in step with the run through one state. The Play methods choose the next
 * state and hand it to SwitchTo, directly or through ChangeTo, which drops repeats. SwitchTo
 * starts the drums falling, sets the boss phase parameters, changes the piece if PieceOf gives
 * another, and adds a flourish for some states. PlayGreatBoss and PlayPause leave the state as it
 * is.
 */
using static Quellmark.Game.App.FmodDungeonParameterState;

namespace Quellmark.Game.App;

// The music follows the run. Exploring and fighting are one piece, whose drums the "fight" parameter fades in and out.
public sealed partial class FmodDungeonController
{
    private const int RampSteps = 20;
    private const float RampInterval = 0.1f;
    private const float DirgeSeconds = 1;
    private const float ChestSeconds = 0.25f;

    /// <summary>Short pieces that ring out although the state has moved on.</summary>
    private readonly SoundEmitter _flourishes = new(Mixer.MusicBus);
    /// <summary>
    /// Whole steps from 0 to RampSteps, so a fade that turns round goes on from where it was; 5
    /// steps give 0.25.
    /// </summary>
    private int _fightSteps;
    private string? _greatBoss;

    /// <summary>
    /// Set explicitly, because the enum's zero value is figth.
    /// </summary>
    public FmodDungeonParameterState state { get; private set; } = explore;

    public float fightParameterValue => (float)_fightSteps / RampSteps;

    private static DungeonType RunType => DataManager.instance._DungeonType;

    private static bool IsCursed => RunType is DungeonType.Cursed or DungeonType.NewCursed;

    private static bool IsEliteDungeon => Database.instance.dungeonModel is { is_elite: true };

    private static bool IsEliteRun => IsCursed || IsEliteDungeon;

    public void PlayFight()
    {
        if (ChangeTo(figth))
        {
            // SwitchTo has just begun the downward ramp; a waiting step of it would pull against
            // the upward one.
            Cancel(TurnOffParameterFight);
            TurnOnParameterFight();
        }
    }

    public void PlayExplore() => ChangeTo(explore);

    public void PlaySilence() => ChangeTo(silence);

    public void PlayOutro() => ChangeTo(outro);

    public void PlayDie()
    {
        if (ChangeTo(die))
        {
            After(DirgeSeconds, PlaySilence);
        }
    }

    public void PlayDungeonChest()
    {
        if (ChangeTo(dungeon_chest))
        {
            After(ChestSeconds, PlayExplore);
        }
    }

    public void PlayVictory()
    {
        if (IsCursed || (IsEliteDungeon && state != victory_elite))
        {
            SwitchTo(victory_elite);
        }
        else
        {
            ChangeTo(victory_normal);
        }
    }

    public void PlayBoss()
    {
        // Without a great boss's name, PieceOf falls back to "elite" or "boss".
        _greatBoss = null;
        if (RunType != DungeonType.Arena)
        {
            SwitchTo(IsEliteRun ? boss : boss_normal_phase_1);
        }
    }

    /// <summary>A great boss that has finished its entrance plays its own piece in the boss's place.</summary>
    public void PlayGreatBoss(string piece)
    {
        _greatBoss = $"boss-{piece}";
        // True only in a boss state; elsewhere the name waits for the next boss phase, unless
        // PlayBoss clears it first.
        if (PieceOf(state) == _greatBoss)
        {
            PlayMusic(_greatBoss);
        }
    }

    public void PlayBossPhase2() => EnterBossPhase(boss_normal_phase_2, boss_elite_phase_2);

    public void PlayBossPhase3() => EnterBossPhase(boss_normal_phase_3, boss_elite_phase_3);

    public void PlayPause(bool activate) => Music.SetParameter("pause", activate ? 1 : 0);

    /// <summary>
    /// The phases of one boss share a piece, so moving between them changes parameters without
    /// restarting the music. Null fades the music out.
    /// </summary>
    private string? PieceOf(FmodDungeonParameterState state) => state switch
    {
        explore or figth or dungeon_chest => "dungeon",
        boss or boss_elite_phase_2 or boss_elite_phase_3 => _greatBoss ?? "elite",
        boss_normal_phase_1 or boss_normal_phase_2 or boss_normal_phase_3 => _greatBoss ?? "boss",
        _ => null,
    };

    private void EnterBossPhase(FmodDungeonParameterState normal, FmodDungeonParameterState elite)
    {
        if (RunType != DungeonType.Arena && state != normal && state != elite)
        {
            SwitchTo(IsEliteRun ? elite : normal);
        }
    }

    /// <summary>Switches unless the music is in that state already, and says whether it did.</summary>
    private bool ChangeTo(FmodDungeonParameterState next)
    {
        if (state == next)
        {
            return false;
        }

        SwitchTo(next);
        return true;
    }

    private void SwitchTo(FmodDungeonParameterState next)
    {
        // Waiting steps go first, since the call below starts a ramp of its own and two chains
        // would fade at double speed.
        Cancel(TurnOnParameterFight);
        Cancel(TurnOffParameterFight);
        TurnOffParameterFight();
        state = next;
        var lastPhase = next is boss_normal_phase_3 or boss_elite_phase_3;
        // Phase 3 keeps phase2 at 1, so the pair runs 0/0, 1/0, 1/1.
        Music.SetParameter("phase2", lastPhase || next is boss_normal_phase_2 or boss_elite_phase_2 ? 1 : 0);
        Music.SetParameter("phase3", lastPhase ? 1 : 0);
        PlayMusic(PieceOf(next));
        if (next is victory_elite or victory_normal or die or dungeon_chest or outro)
        {
            _flourishes.Play($"music/{next}");
        }
    }

    private void TurnOnParameterFight() => Ramp(+1, TurnOnParameterFight);

    private void TurnOffParameterFight() => Ramp(-1, TurnOffParameterFight);

    /// <summary>
    /// Takes one step now and books the next until an end is reached. From 0 up, the first step is
    /// immediate and 19 follow, about 1.9 seconds; a downward step at 0 stays there and books
    /// nothing.
    /// </summary>
    private void Ramp(int step, Action again)
    {
        _fightSteps = Math.Clamp(_fightSteps + step, 0, RampSteps);
        Music.SetParameter("fight", fightParameterValue);
        if (_fightSteps is > 0 and < RampSteps)
        {
            After(RampInterval, again);
        }
    }
}
