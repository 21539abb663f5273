namespace Quellmark.Game.Progression;

// Pouring essence. Levels rise on the spot; the server hears the result once, shortly after the button is let go.
public sealed partial class UpgradeController
{
    private const int StepsPerLevel = 75, SlowestPour = 2;
    private const float SecondsToDoubleSpeed = 4;
    private const float LevelUpDelay = 0.05f, SendDelay = 0.85f, WaitingMarkDelay = 0.5f;
    /// <summary>The level that the improve tutorial has the worn katana poured up to.</summary>
    public const int TutorialLevel = 5;
    private const int ImproveBarEffect = 1;
    private const int OfferPriority = 8;

    private int SpeedUpgradeEssence, multiplierSpeed = 1;
    private float TimeCheckSpeed, TimeCheck;

    /// <summary>Essence flows on each step.</summary>
    private bool Upgrading;

    /// <summary>A hold has begun and has not been sent yet.</summary>
    private bool Pressed;

    /// <summary>The hold is over and its send is scheduled.</summary>
    private bool CheckSend;

    private bool Sending;

    /// <summary>The piece and the essence as the server held them when the pour on the screen began.</summary>
    private (Element Piece, double Essence)? _beforePour;

    /// <summary>Essence has been poured on the screen and its improve has not gone out yet.</summary>
    public bool HoldsUnsentPour => Pressed || CheckSend;

    /// <summary>From the press until just after the reply; it keeps magatamas from being spent on a stale price.</summary>
    private bool UsingNormal;

    private double MissingExperience => Data.GetPriceImprove(ActElement._LVL) - ActElement._EXPAct;

    public void StartUpgrade()
    {
        if (Data.ConectingBool || Sending)
        {
            return;
        }

        if (!CanUpLevelForCap() || Login.essence <= 0)
        {
            ActivateOfferEssence();
            return;
        }

        if (!HoldsUnsentPour)
        {
            _beforePour = (ActElement.Copy(), Login.essence);
        }

        FinishLevelUp();
        (multiplierSpeed, TimeCheckSpeed, TimeCheck, CheckSend) = (1, 0, 0, false);
        Upgrading = Pressed = UsingNormal = true;
        CalculateSpeed();
        Sound.PlaySFXAudioSource(AudioClipEnum.buff_3);
    }

    public void StopUpgrade()
    {
        if (Pressed)
        {
            OverlayParticles.ResetBars();
            (Upgrading, CheckSend, TimeCheck) = (false, true, 0);
        }
    }

    /// <summary>A player out of essence is offered a personalised pack for it where one applies, or else told to buy some.</summary>
    private static void ActivateOfferEssence()
    {
        if (Login.essence > 0)
        {
            return;
        }

        if (PopUpController.instance.Personalized.ActivateOfferNotEssence())
        {
            PopUpController.instance.ActivateOfferPopUp(PopUpType.SpecialGiftPersonalized, OfferPriority, 0);
        }
        else
        {
            WarnOfLack(Shortage.Essence);
        }
    }

    private void CalculateSpeed()
    {
        var available = Math.Min(Data.GetPriceImprove(ActElement._LVL), Login.essence);
        SpeedUpgradeEssence = Math.Max(SlowestPour, multiplierSpeed * (int)(available / StepsPerLevel));
    }

    private void UpdateUpgrade()
    {
        // At the cap nothing is poured, also on the last essence: a hold that had reached it once emptied the wallet
        // and offered more essence.
        if (!Upgrading || !CanUpLevelForCap())
        {
            return;
        }

        var (step, rate, missing) = (SpeedUpgradeEssence * multiplierSpeed, Ladder.RateAt(ActElement._LVL), MissingExperience);
        var completesLevel = missing <= rate * step;
        if ((completesLevel ? missing : step) >= Login.essence)
        {
            EndUpgrade(rate);
        }
        else if (completesLevel)
        {
            Take(missing / rate);
            FillLevel();
        }
        else
        {
            Take(step);
            Pour(rate * step);
        }

        TS.InitElements();
    }

    /// <summary>Takes essence out of the purse for the pour on the screen, which a reply that comes meanwhile does not know of.</summary>
    private void Take(double essence)
    {
        Login.essence -= essence;
        Data.EssencePouredUnsent += essence;
    }

    private void Pour(double experience)
    {
        ActElement._EXPAct += experience;
        _levels.ShowExperience(Ladder);
        OverlayParticles.RenderBarExp(_levels.FillingEdge, ImproveBarEffect);
        TimeCheckSpeed += Time.StepLength;
        multiplierSpeed = TimeCheckSpeed >= SecondsToDoubleSpeed ? 2 : 1;
    }

    private void FillLevel()
    {
        _levels.ShowExperience(Ladder with { Experience = Data.GetPriceImprove(ActElement._LVL) });
        (Upgrading, ActElement._EXPAct) = (false, 0);
        OverlayParticles.ResetBars();
        After(LevelUpDelay, CooldownUpLevel);
    }

    private void CooldownUpLevel()
    {
        RiseTo(ActElement._LVL + 1);
        Upgrading = Pressed && !CheckSend;
        CalculateSpeed();
        if (!CanUpLevelForCap())
        {
            StopUpgrade();
        }

        if (ActElement._LVL == TutorialLevel && OnboardingController.instance is { OBState: OnBoardingState.ImproveTutorial } onboarding)
        {
            onboarding.PHC.CheckImproveTutorialState();
            StopUpgrade();
        }
    }

    /// <summary>A level that is paid for but has not risen yet rises now.</summary>
    private void FinishLevelUp()
    {
        if (IsPending(CooldownUpLevel))
        {
            Cancel(CooldownUpLevel);
            CooldownUpLevel();
        }
    }

    private void RiseTo(int level)
    {
        if (Data.GetPositionActualImprove(level) is >= 0 and var row)
        {
            Data.ActualizeDataElement(ActElement, Data.previewImproveModel!.preview_equipment_improve_list[row]);
        }

        ActElement._LVL = level;
        TS.UpgradeWeapon(ActElement);
        CelebrateLevel();
        ActualizeStatsImprove();
        After(LevelUpDelay, FillNextStatsImproveServer);
    }

    /// <summary>Pours the last essence.</summary>
    private void EndUpgrade(double rate)
    {
        // The last pour may rise several levels, each keeping only its own experience: rising one level and keeping
        // the whole sum sent the server an experience beyond the level's price.
        var reached = Ladder.Gaining(rate * Login.essence);
        Take(Login.essence);
        ActElement._EXPAct = reached.Experience;
        if (reached.Level > ActElement._LVL)
        {
            RiseTo(reached.Level);
        }

        ActualizeStatsImprove();
        StopUpgrade();
        ActivateOfferEssence();
    }

    private void CheckSendImprove()
    {
        if (CheckSend && (TimeCheck += Time.StepLength) >= SendDelay)
        {
            SendUpgrade();
        }
    }

    /// <summary>Ends a hold and sends it without the delay.</summary>
    private void CloseSendImprove()
    {
        if (Pressed)
        {
            StopUpgrade();
            SendUpgrade();
        }
    }

    private void SendUpgrade()
    {
        FinishLevelUp();
        Upgrading = Pressed = CheckSend = false;
        Sending = true;
        Data.EssencePouredUnsent = 0;
        var reached = Ladder.Gaining(0);
        ServerController.instance.Improve(ActElement.ID, reached.Level, reached.Experience, is_with_magatama: 0);
        After(WaitingMarkDelay, () => WifiImprove.SetActive(Sending));
        ActualizeStatsImprove();
    }

    /// <summary>
    /// A lost try goes out again from the connection popup. A refused pour raised nothing: the piece stands again as the
    /// server holds it, with the essence that it was poured from, and the player's state is read again, for the essence
    /// may have been spent meanwhile on another device.
    /// </summary>
    private void PourRefused()
    {
        if (!Sending || ServerController.instance.IsPending(UpgradeRequests.Improve))
        {
            return;
        }

        (Sending, UsingNormal) = (false, false);
        WifiImprove.SetActive(false);
        if (_beforePour is var (piece, essence))
        {
            Login.essence = essence;
            AppController.instance.ReplacePiece(piece);
        }

        ActualizenewActElem();
        ActualizeStatsImprove();
        ServerController.instance.ReadOwnState();
    }

    private void SendEnd()
    {
        Sending = false;
        WifiImprove.SetActive(false);
        After(SettleSeconds, () => UsingNormal = Pressed || Sending);
        ActualizenewActElem();
        CloseItemsAtCap();
        ActualizeStatsImprove();
        if (CheckIsinTheSame(FuseTab))
        {
            // Its preview was asked for before the server knew the new level.
            Data.FillFuseStats(ActElement.ID);
        }
    }
}
