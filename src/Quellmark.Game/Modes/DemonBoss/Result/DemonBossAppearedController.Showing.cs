namespace Quellmark.Game.Modes;

// How the window comes in, counts the boss's time down and closes.
partial class DemonBossAppearedController
{
    private const float ShakeSeconds = 0.5f, StrongShake = 20, MildShake = 10;
    private const int ShakeVibrato = 200;
    private const float LiteOffscreen = -750, LiteSlide = 0.5f, LiteDelay = 0.2f, LiteStay = 2;

    /// <summary>How many small banners have come in, so that only the last one's steps run.</summary>
    private int _liteBanners;

    protected override void OnShow()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(DemonBossRequests.StartDemonBoss.Success, StartFightListener);
            EventManager.StartListening(DemonBossRequests.AutoDemonBossDungeon.Success, CheckIsLife);
            EventManager.StartListening(GameEvents.GetDemonBossBuyEnergyWS, SetNumberEnergy);
        }

        SetNumberEnergy();
        SetFalseAll();
        is_in_demon_slayer_player = Data.GetIsInDemonSlayer();
        if (_state != StateAppearDemonBoss.AppearLite)
        {
            Run(ShowDemonAppear());
        }
    }

    protected override void OnHide() => losttime = false;

    /// <summary>
    /// Walks the announcement's title and panel ahead, hidden, with the rewards of a run that resolves on the spot, and has
    /// them drawn once where nobody sees them: a boss that the run uncovers then comes in without their first painting in
    /// the frames of its entrance. Showing the window hides every panel first, so they stand shown only while it is hidden.
    /// </summary>
    public void ForeseeAppear()
    {
        if (Root.ActiveSelf)
        {
            return;
        }

        _appear_text_go.SetActive(true);
        _appear_go.SetActive(true);
        World.Current.Foresee(Root);
        World.Current.Warm(Root);
    }

    protected override void OnFrame()
    {
        if (_state is StateAppearDemonBoss.Finish or StateAppearDemonBoss.FinishLose or StateAppearDemonBoss.Appear)
        {
            IEtimer();
        }
    }

    /// <summary>Hides every panel; the dark backdrop stays but for the small banner.</summary>
    private void SetFalseAll()
    {
        foreach (var panel in Panels)
        {
            panel.SetActive(false);
        }

        _background_black.SetActive(_state != StateAppearDemonBoss.AppearLite);
    }

    private IEnumerable<Widget> Panels =>
    [
        _main_image, _boss_data_go, _header_energy, _finish_screen_go, _reward_screen_go, _image_win_go, _lose_screen_go,
        _lose_text_go, _slayer_go, _warning_autoplay, _appear_go, _appear_text_go, LostTime, appear_lite, _fight_again, _leave,
    ];

    private IEnumerator<Wait> ShowDemonAppear()
    {
        // The boss's figure is made a frame after the window opens: that frame opens the rewards under it too, and with the
        // figure it overran. The figure comes in from off the screen, a frame later than it did.
        yield return Wait.Frame;
        var enemy = Data.GetDemonBossEnemyModelFunction(_datageneral, _demontofight);
        _main_image.Show(enemy.enemy_asset_name, Math.Max(0, enemy.enemy_id_difficulty - 1));
        _main_image.Darken(_concealed);
        _main_image.LocalPosition = new(-1796, -306, 0);
        _boss_data_go.LocalPosition = new(2465, -47, 0);
        yield return Wait.Seconds(0.015f);
        _header_energy.SetActive(IsResult(_state));
        _main_image.SetActive(true);
        _main_image.MoveTo(-50, -8, 0.25f).OnComplete(() => _main_image.MoveTo(0, 0, 1.25f));
        PlayStrike();
        yield return Wait.Seconds(0.4f);
        PlayStrike();
        _boss_data_go.SetActive(true);
        _boss_data_go.MoveTo(75, -2, 0.25f).OnComplete(() => _boss_data_go.MoveTo(0, 0, 1.25f));
        yield return Wait.Seconds(0.8f);
        if (losttime)
        {
            yield break;
        }

        ShowPanels();
        yield return Wait.Seconds(0.25f);
        if (!losttime && _state is StateAppearDemonBoss.FinishVictory or StateAppearDemonBoss.FinishLose)
        {
            Root.Shake(ShakeSeconds, _state == StateAppearDemonBoss.FinishVictory ? StrongShake : MildShake, ShakeVibrato);
        }
    }

    private void ShowPanels()
    {
        var slayer = is_in_demon_slayer_player && IsResult(_state);
        _slayer_go.SetActive(slayer);
        switch (_state)
        {
            case StateAppearDemonBoss.Finish:
                _finish_screen_go.SetActive(true);
                _warning_autoplay.SetActive(true);
                _fight_again.SetActive(true);
                break;
            case StateAppearDemonBoss.FinishVictory:
                _reward_screen_go.SetActive(true);
                _image_win_go.SetActive(true);
                break;
            case StateAppearDemonBoss.FinishLose:
                _lose_screen_go.SetActive(true);
                _lose_text_go.SetActive(true);
                _warning_autoplay.SetActive(true);
                _fight_again.SetActive(true);
                break;
            case StateAppearDemonBoss.Appear:
                _appear_text_go.SetActive(true);
                _appear_go.SetActive(true);
                return;
        }

        _leave.SetActive(true);
    }

    private void PlayStrike()
    {
        if (_state == StateAppearDemonBoss.Appear)
        {
            FmodLobbyController.instance?.PlaySFXAudioSource(AudioClipEnum.Samurai_Bloqueo_Success);
        }
        else
        {
            FmodDungeonController.instance?.PlaySFX(FmodSFXDungeonEmitterType.PlayerBlockSuccess);
        }
    }

    /// <summary>Counts down to the boss's escape; once it has escaped, an announcement closes and a result says so.</summary>
    private void IEtimer()
    {
        var left = TimeTexts.Until(_demontofight.end_timestamp);
        _time_remaining.Text = _time_lose.Text = _time_appear.Text = TimeTexts.BossSeason(left);
        if (left > TimeSpan.Zero || OnceTime)
        {
            return;
        }

        OnceTime = true;
        if (_state == StateAppearDemonBoss.Appear)
        {
            SetActive(false);
        }
        else
        {
            SetDataLost();
        }
    }

    private void SetDataLost()
    {
        losttime = true;
        SetFalseAll();
        _main_image.SetActive(true);
        _boss_data_go.SetActive(true);
        LostTime.SetActive(true);
        _leave.SetActive(true);
    }

    /// <summary>The small banner names the boss only when its kind is known, as the full announcement does.</summary>
    private void SlideLiteIn(bool known)
    {
        _background_black.SetActive(false);
        if (known)
        {
            _lite_name.Text = Data.GetDemonBossEnemyModelFunction(Held().Boss, Held().Row).demon_boss_name;
        }
        else
        {
            _lite_name.Key = "DemonBoss_Unknown";
        }

        // A banner that comes while the last one is still on its way out takes its place: the last one's steps stop.
        var banner = ++_liteBanners;
        appear_lite.MoveTo(LiteOffscreen, 0, 0.015f);
        After(LiteDelay, () =>
        {
            if (banner != _liteBanners)
            {
                return;
            }

            appear_lite.SetActive(true);
            appear_lite.MoveTo(0, 0, LiteSlide);
            After(LiteSlide + LiteStay, () => Disappear(banner));
        });
    }

    private void Disappear(int banner)
    {
        if (banner == _liteBanners)
        {
            appear_lite.MoveTo(LiteOffscreen, 0, LiteSlide).OnComplete(() =>
            {
                if (banner == _liteBanners)
                {
                    SetActive(false);
                }
            });
        }
    }
}
