namespace Quellmark.Game.Combat;

/// <summary>The fight's HUD. It decides nothing: it reads the fighters and the run, and is told what happened.</summary>
public sealed partial class UICombatController : View
{
    private const float PulseSeconds = 0.5f;

    /// <summary>The worth of the coins and of the essence that are dropping.</summary>
    public int CoinsSpawned { get; set; }

    public int EssenceSpawned { get; set; }

    /// <summary>How many chest drops of coins, and of essence, have come to an end.</summary>
    public int monscorutinecount { get; private set; }

    public int essencecorutinecount { get; private set; }

    // The run's counters are written once the chest's money cooldown runs, so these only count.
    public void MonsCounterLerpUp() => monscorutinecount++;

    public void EssenceCounterLerpUp() => essencecorutinecount++;

    private static Vector3 EffectAnchor => new(Screen.Width / 2f, Screen.Height / 2f, 0);

    public void UpdateCanvas()
    {
        Sides.Fight._tip.CheckLifePotions();
        SetStars();
        _playerLife.Follow(Sides.Player.Stats, Sides.Player.Stats._CRRHP);
    }

    public void UpdateLifeInit() => _playerLife.Reset(Sides.Player.Stats);

    public void UpdateLifeEnemy(float HP) => _enemyPlate.Follow(HP);

    /// <summary>The enemy's life as the fight was counted at its end, which the HUD then keeps.</summary>
    public void SettleLifeEnemy(float HP) => _enemyPlate.Settle(HP);

    public void UpdateLifeBossINIT() => _enemyPlate.Introduce();

    public void SetActiveLife(bool active) => _life.SetActive(active);

    /// <summary>Switches the red pulse of low life on or off.</summary>
    public void ActivateFadeLife(bool low)
    {
        ObjectManager.instance?.FeedbackLowHP(low);
        if (low == _lowLife.ActiveSelf)
        {
            return;
        }

        _lowLife.KillTweens();
        _lowLife.SetActive(low);
        if (low)
        {
            _lowLife.Alpha = 0.1f;
            _lowLife.FadeTo(1, PulseSeconds).Looped(LoopMode.BackAndForth);
        }
    }

    public void ActMoney()
    {
        _money.Of((long)Sides.Fight.DCC.GetTotalMoney());
        _essence.Of((long)Sides.Fight.DCC.GetTotalEssence());
    }

    public void ActualizeBags(string rarity) => _bags.ShowNewest(Enum.Parse<RarityLook>(rarity.Split('_')[0]));

    public void SetStars() => _stars.Judge();

    /// <summary>Swaps the fighting HUD for the summary of a cursed run.</summary>
    public void SetCursedBarLife()
    {
        Combat.SetActive(false);
        _cursed.ShowSummary(_bags);
    }

    public void FillMagatamaTextsCursed() => _cursed.OfferResurrection();

    public void RebornPlayer() => _cursed.WithdrawOffer();

    public void SetFadeBeetwen(int type) => _wipe.Sweep(type);

    public void ExecuteParticleCanvasFC(string name) => OverlayParticles.FC(name, EffectAnchor);

    public void SlashRender(float angle) => OverlayParticles.RenderSlash(angle);

    public void TapRender() => OverlayParticles.RenderTAp();

    public void TapRenderBlock(int type) => OverlayParticles.RenderBlockTap(type);

    protected override void OnStart()
    {
        UpdateLifeInit();
        ActMoney();
    }

    // The gauges hear of each blow from the one who paints it; what changes a life without a number (auto life, a
    // vitality raised by a kill) they read for themselves, each frame, so that it shows under a frozen screen too.
    protected override void OnFrame()
    {
        if (Sides.Fight?._player is { } player)
        {
            _playerLife.Keep(player.Stats);
        }

        _enemyPlate.Keep();
    }

    protected override void OnStep()
    {
        _playerLife.Step();
        _enemyPlate.Step();
        if (Sides.Player.Stats._CanAttack)
        {
            _cooldown.FillAmount = 1;
            _cooldown.Look = Ready;
        }
    }
}
