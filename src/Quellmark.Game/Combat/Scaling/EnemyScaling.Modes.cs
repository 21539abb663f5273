/*
 * Scales enemies for events, cursed dungeons, rifts, festivities, raids and the demon boss.
 * ScaleForMode picks the method for the current mode, which works on the values that the
 * constructor took from the enemy's record. ScaleLife and ScaleMight build on what came before,
 * while SetDamage and plain assignments replace it. The rift and the new cursed dungeon share
 * Curse and then add a life factor of their own.
 */
namespace Quellmark.Game.Combat;

partial class EnemyScaling
{
    private void ScaleForDailyEvent()
    {
        // In a Boss event the enemy is scaled without asking IsBoss; in DungeonInk only a boss is.
        // Other kinds keep the constructor's values.
        if (_setting.EventKind == EventDungeonType.Boss)
        {
            TakeOwnElement();
            ScaleEventBoss();
        }
        else if (_setting.EventKind == EventDungeonType.DungeonInk && IsBoss)
        {
            TakeOwnElement();
            ScaleLife(3);
        }
    }

    private void ScaleEventBoss()
    {
        // Levels above 78 stay unscaled, 55 to 78 take the block below, and lower levels go by
        // name.
        if (_enemy.level > 78)
        {
            return;
        }

        if (_enemy.level >= 55)
        {
            ScaleLife(_enemy.level >= 68 ? 9.22f : _enemy.name == "Tengu" ? 7 : 6.5f);
            ScaleMight(0.9f, 0.9f);
            return;
        }

        if (_enemy is { name: "Gashadokuro", id_difficulty: 2 })
        {
            ScaleLife(11.4f);
            ScaleMight(0.8f, 0.99f);
        }
        else
        {
            ScaleLife(_enemy.name switch
            {
                "Tsukurite" => 11,
                "Orochi" => 19.6f,
                "Yuki Onna" => 7.6f,
                "Kyubi" => 11.8f,
                "Wanyudo" => 32.14f,
                _ => 16.6f,
            });
        }

        // Stacks on the Gashadokuro branch: there a strength of 100 becomes 80 and then 88.
        ScaleMight(1.1f, 0.9f);
    }

    private void ScaleForCursedDungeon()
    {
        if (!IsBoss)
        {
            SetDamage(1.05f, 1.05f);
            return;
        }

        Element = ElementalType.Void;
        ReadOnlySpan<float> damages = [1.1f, 1.125f, 1.175f];
        // Life factors compound from pass to pass, while the last damage pair replaces the earlier
        // ones: an overflow of 2 applies three life factors and ends at 1.175. The overflow must
        // not exceed 2, the last index of damages.
        for (var curse = 0; curse <= _setting.CursedOverflow; curse++)
        {
            ScaleLife(CursedLife.BossCurses[curse]);
            SetDamage(damages[curse], damages[curse]);
        }
    }

    private void ScaleForRift()
    {
        // The name factor follows the 14 for bosses, so Takara ends at 14 * 0.75, or 10.5.
        Curse(_setting.RiftElement, bossLife: 14);
        ScaleLife(!IsBoss ? 1 : _enemy.asset_name switch
        {
            "Takara" => 0.75f,
            "LordOni" => 0.7f,
            "Tengu" => 0.925f,
            "Tsukuyomi" => 0.725f,
            "Ayakashi" => 2.5f,
            "Kyubi" => 1.4f,
            "Yuki Onna" => 1.55f,
            _ => 1,
        });
    }

    private void ScaleForNewCursedDungeon()
    {
        Curse(ElementalType.Void, bossLife: CursedLife.ClusterBoss);
        ScaleLife(CursedLife.Cluster(_setting.CursedCluster));
    }

    private void Curse(ElementalType bossElement, float bossLife)
    {
        Element = IsBoss ? bossElement : ElementalType.None;
        ScaleLife(IsBoss ? bossLife : CursedLife.Yokai);
        DamageDealt = DamageTaken = IsBoss ? 1.2f : 1.075f;
    }

    private void ScaleForFestivity()
    {
        if (IsBoss)
        {
            TakeOwnElement();
            ScaleLife(7.5f);
        }

        // A dungeon id without a row yields factors of 1, which leaves a boss with just the 7.5.
        var tuning = FestivityTuning.For((int)_setting.Dungeon.id, IsBoss);
        ScaleLife(tuning.Life);
        SetDamage(tuning.Dealt, tuning.Taken);
    }

    private void ScaleForRaid()
    {
        var room = _setting.RaidRoom;
        var (life, dealt, taken, lateIslands) = _setting.RaidRoomKind switch
        {
            RaidBossDungeonType.Boss => (room.boss_vitality_factor, room.boss_strength_factor, room.boss_defense_factor, 1.65f),
            RaidBossDungeonType.Elite => (room.elite_vitality_factor, room.elite_strength_factor, room.elite_defense_factor, 1.25f),
            _ => (room.enemy_vitality_factor, room.enemy_strength_factor, room.enemy_defense_factor, 1.25f),
        };
        TakeOwnElement();
        ScaleLife((float)life);
        ScaleMight(_setting.RaidRoomKind == RaidBossDungeonType.Elite ? 1.05f : 1);
        SetDamage((float)dealt, (float)taken);
        // From island 3 on, life grows once more, by 1.65 for the boss room and 1.25 for the
        // others.
        ScaleLife(_setting.RaidIsland > 2 ? lateIslands : 1);
    }

    private void ScaleForDemonBoss()
    {
        TakeOwnElement();
        // Levels 87 to 96 deal 0.17, higher ones 0.2 and lower ones 0.15. Life stays as recorded,
        // since the constructor withholds BossLife in this mode.
        DamageDealt = _enemy.level > 96 ? 0.2f : _enemy.level >= 87 ? 0.17f : 0.15f;
    }
}
