namespace Quellmark.Game.Combat;

// The switches of the HUD that the fight owns, the festivity's two free items, and the tutorial's bullet time.
partial class CombatGameController
{
    /// <summary>Bullet time is still slowing the fight down, and has not yet stopped it.</summary>
    public bool SlowTime;

    private bool InvokeDebug;
    private bool InvokeRelease;

    public void UpdateUI() => _UICController.UpdateCanvas();

    public void SlashRender() => _UICController.SlashRender(AngleAttack);

    public void TapRender() => _UICController.TapRender();

    public void TapRenderBlock(BlockFeedback type) => _UICController.TapRenderBlock((int)type);

    public void ActivatePostProcessing(bool on) => CSystem.ShowStoppedTime(on);

    public void ActivateTapTutorial(int type) => ShowOnly(TapsTutorial, type);

    public void ResetAllTabs() => ShowOnly(TapsTutorial, -1);

    /// <summary>Shows the oni's ultimate and the katana's bar, as far as the mode allows.</summary>
    public void ChecActivateUlti()
    {
        if (FightMode.InSenseiCombat)
        {
            return;
        }

        if (FightMode.Is(DungeonType.Arena) || GetIsInBarrelEvent())
        {
            _combattenka.SetFalse();
            return;
        }

        var oni = FightMode.Is(DungeonType.NewCursed) ? Store.GetActualOniModel() : Store.loginModel.oni_equipped;
        UltimateCanvasObject.SetActive(oni is { id: not 0 });
        _combattenka.CheckActivateCanvas();
    }

    public void HardCodedUltimateCanvas()
    {
        UltimateCanvasObject.SetActive(true);
        _Ultimate.SetStartUltiHardcoded();
    }

    public void SetFalseUltimate()
    {
        UltimateCanvasObject.SetActive(false);
        TemporalEventBomb.SetActive(false);
    }

    public void InitBarEnemy()
    {
        if (isinBoss)
        {
            EnemyBarLife.SetActive(true);
            _UICController.UpdateLifeBossINIT();
        }
    }

    public void HideElements()
    {
        _player.Object.SetActive(false);
        DCC.Scenario1.SetActive(false);
        DCC.Scenario2.SetActive(false);
    }

    public void CheckBombs()
    {
        if (!FightMode.InSenseiCombat && FightMode.Is(DungeonType.EventFestivity)
            && AppController.instance.GetFestivityType(FightMode.Festivity) != FestivityType.Campaign)
        {
            TemporalEventBomb.SetActive(true);
        }
    }

    /// <summary>Throws the festivity's one free bomb; true when it went, so that its button can be greyed.</summary>
    public bool InvokeDebugBomb()
    {
        if (InvokeDebug || !CanUseFreeItem() || _currentEnemy?.IsAparearing() != false
            || World.Current.FindAll<Enemy>().Any(enemy => enemy.IsBomb() || enemy.IsBarrel()))
        {
            return false;
        }

        DCC.InstantiableBombDebug();
        Sound.PlaySFX(FmodSFXDungeonEmitterType.PlayerBlockSuccess);
        return InvokeDebug = true;
    }

    /// <summary>Uses the festivity's one free talisman; true when it did, so that its button can be greyed.</summary>
    public bool InvokeDebugRelease()
    {
        if (InvokeRelease || !CanUseFreeItem() || !_player._OniSystem.CanUseTalisman())
        {
            return false;
        }

        _player._OniSystem.SetChargeConsumable();
        PC.ExecuteParticle("SealRelease");
        Sound.PlaySFX(FmodSFXDungeonEmitterType.PlayerBlockSuccess);
        return InvokeRelease = true;
    }

    /// <summary>Slows the fight, and a second later holds it until the player taps.</summary>
    public void InitBulletTime() => StartBulletTime(Canvas.FeedbackBulletTime);

    public void InitBulletTimeUlti()
    {
        _player._OniSystem.DesactivateUlti();
        StartBulletTime(Canvas.BulletTimeUlti);
    }

    public void EndBulletTime()
    {
        SetAnimationSpeed(1);
        Canvas.BulletTimeUlti.SetActive(false);
        Canvas.FeedbackBulletTime.SetActive(false);
        Store.BulletTimeBool = false;
    }

    private static void ShowOnly(List<GameObject> objects, int shown)
    {
        foreach (var (index, candidate) in objects.Index())
        {
            candidate.SetActive(index == shown);
        }
    }

    private bool CanUseFreeItem() => CanUseObject() && !_player.MakingUlti;

    private void StartBulletTime(GameObject hint)
    {
        _player.RestartAttack();
        SetAnimationSpeed(0.1f);
        hint.SetActive(true);
        Store.BulletTimeBool = SlowTime = true;
        Canvas.BlockScreen.SetActive(true);
        After(1, () =>
        {
            SetAnimationSpeed(0);
            Canvas.BlockScreen.SetActive(false);
            SlowTime = false;
        });
    }

    private void SetAnimationSpeed(float speed)
    {
        _player.Animator.Speed = speed;
        _currentEnemy?.Animator.Speed = speed;
    }
}
