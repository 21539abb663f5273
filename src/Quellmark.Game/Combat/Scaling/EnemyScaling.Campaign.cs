/*
 * Scales an enemy for the ordinary and the hard campaign. Both begin with the act, go on to the
 * grand-boss and elite changes and CrownCampaignBoss, and then apply a general factor. The
 * ordinary campaign may finish with TuneEarlyDungeon, which overwrites earlier results for certain
 * dungeon ids. Life is cut to a whole number as it is scaled, so moving a step can change the
 * result.
 */
namespace Quellmark.Game.Combat;

partial class EnemyScaling
{
    private const int LastOrdinaryDungeon = 503;

    /// <summary>The strength (with how far it may stray either way) and the life of the first eight dungeons' enemies.</summary>
    private static readonly (int Strength, int Below, int Above, float Life)[] FirstDungeons =
    [
        (75, 0, 0, 1.5f),
        (80, 1, 1, 2.3f),
        (89, 1, 2, 2.6f),
        (96, 1, 1, 2.9f),
        (100, 1, 1, 2.6f),
        (100, 1, 1, 2.5f),
        (105, 1, 1, 2.7f),
        (105, 1, 1, 4.2f),
    ];

    private int Act => _setting.Act;

    private void ScaleForCampaign()
    {
        ScaleLife(Act switch
        {
            1 => 0.9f,
            2 => 0.85f,
            3 => 1.15f,
            >= 4 and <= 6 => 1.75f,
            >= 7 and <= 10 => 2.35f,
            >= 11 => 2.85f,
            _ => 1,
        });
        if (_setting.Dungeon.is_grand_boss)
        {
            ScaleForGrandBossDungeon();
        }

        // SetDamage replaces the pair, so these values win over the grand-boss ones. A boss gains
        // only 1.2 / 1.18 in life, about 1.7 %, where others gain 20 %.
        if (_setting.Dungeon.is_elite)
        {
            DivideLife(IsBoss ? 1.18f : 1);
            SetDamage(1.25f, 0.85f);
            ScaleLife(1.2f);
        }

        CrownCampaignBoss();
        ScaleLife(1.05f);
        // Comes last so that the fixed strengths and lives it sets are not scaled again.
        if (_setting.UsesTunedDungeons)
        {
            TuneEarlyDungeon((int)_setting.Dungeon.id);
        }
    }

    private void ScaleForGrandBossDungeon()
    {
        if (IsBoss)
        {
            ScaleMight(1.05f);
            ScaleLife(1.3f);
        }

        if (Act > 12)
        {
            SetDamage(1.65f, 0.55f);
            // For an ordinary enemy of act 13, this and the closing 1.3 leave about 0.87 of its
            // life, unless the chosen dungeon's id is above 503 and adds 2.35.
            DivideLife(Act == 13 ? 1.5f : 1);
            ScaleLife(_setting.ChosenDungeonId > LastOrdinaryDungeon ? 2.35f : 1);
        }
        else
        {
            SetDamage(1.2f, 0.7f);
        }

        ScaleLife(Act == 2 ? 1.2f : Act > 2 ? 1.3f : 1);
    }

    private void CrownCampaignBoss()
    {
        if (IsBoss)
        {
            TakeOwnElement();
            // Stacks on the constructor's BossLife: beyond position 1 the two make 1.73 * 4.25,
            // about 7.35 times the recorded vitality.
            ScaleLife(_setting.CampaignPosition > 1 ? 4.25f : 2);
        }
    }

    private void TuneEarlyDungeon(int id)
    {
        if (id >= 1 && id <= FirstDungeons.Length)
        {
            var (strength, below, above, life) = FirstDungeons[id - 1];
            // Strength is replaced, not scaled: dungeon 3 takes 89 plus Rng.Range(-1, 3). Life
            // keeps its earlier scaling and shrinks, for dungeon 1 by 1.5 / 4.5 to about a third.
            Strength = strength + Rng.Range(-below, above + 1);
            ScaleLife(life / 4.5f);
            Critical = Evasion = 0;
        }

        if (id is 4 or 8 or 24 || (id is 16 or 20 && _setting.NewOnboarding))
        {
            // Discards the grand-boss or elite damage factors set earlier.
            SetDamage(1, 1);
        }

        // ClaimTutorialWall may record its claim, so it is called only in the arm for boss 8 under
        // NewOnboarding. Without NewOnboarding, ids 4, 8 and 16 fall through to the last arm and
        // keep their values.
        if (IsBoss)
        {
            (Strength, Defense, Life) = id switch
            {
                2 or 7 => (Strength, 130, Life),
                9 => (Strength, 135, Life),
                15 => (Strength, 140, Life),
                4 when _setting.NewOnboarding => (120, 160, 1750),
                8 when _setting.NewOnboarding => _setting.ClaimTutorialWall() ? (165, 78, 10200) : (140, 73, 5200),
                16 when _setting.NewOnboarding => (140, 160, 3000),
                _ => (Strength, Defense, Life),
            };
        }
    }

    private void ScaleForHardCampaign()
    {
        ScaleForHardAct();
        if (_setting.Dungeon.is_grand_boss)
        {
            ScaleLife(IsBoss ? 1.3f : 1);
            (DamageDealt, DamageTaken) = IsBoss || Act >= 13 ? (1.55f, 0.55f) : (1.35f, 0.75f);
        }

        if (_setting.Dungeon.is_elite)
        {
            DivideLife(IsBoss ? 1.18f : 1);
            // Multiplies the current pair, unlike the ordinary campaign. An ordinary enemy at 1.35
            // and 0.75 goes to about 1.55 and 0.675, and the edge of 1.5 below makes that about
            // 2.33 and 0.45.
            SetDamage(DamageDealt * (IsBoss ? 1.044f : 1) * 1.15f, DamageTaken * 0.9f);
            ScaleLife(1.2f);
        }

        CrownCampaignBoss();
        var edge = Act < 7 ? 1.5f : 1.25f;
        ScaleLife(Act < 7 ? 2 : 1.75f);
        SetDamage(DamageDealt * edge, DamageTaken / edge);
    }

    private void ScaleForHardAct()
    {
        if (Act >= 7)
        {
            ScaleLife(Act == 7 ? 1.1f : 1.4f);
            if (IsBoss)
            {
                ScaleLife(Act == 7 ? 1.4f : 1.6f);
                DamageDealt = Act == 7 ? 1 : 0.95f;
            }

            return;
        }

        // Reached below act 7 only. In act 4 a strength of 100 becomes 110, then 115 after the
        // cut.
        ScaleMight(1.1f);
        if (Act == 3)
        {
            ScaleLife(1.3f);
        }
        else if (Act >= 4)
        {
            ScaleLife(1.5f);
            ScaleMight(1.05f, 1.05f);
        }
    }
}
