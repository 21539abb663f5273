namespace Quellmark.Game.Progression;

// Hold to improve: essence pours into a copy of the demon, and one request covers several quick holds.
public sealed partial class InfoOniController
{
    private const float SendDelay = 0.85f;

    /// <summary>What has been poured and is not sent yet.</summary>
    private EssencePour? _pour;

    /// <summary>
    /// A pour is on its way to the server, through every try it takes, until it is answered well or turned down. A failed
    /// try is sent again at once, so no other pour may go out meanwhile: the retry landing after a later pour would ask to
    /// take the demon back down, which the server refuses.
    /// </summary>
    public bool Sending => ServerController.instance?.IsInFlight(OniRequests.ImproveOni) == true;

    private bool CheckSend => IsPending(SendImprove);

    /// <summary>Black essence has been poured on the screen and its improve has not gone out yet.</summary>
    public bool HoldsUnsentPour => _pour is not null;

    /// <summary>The demon as last sent or heard of: a card opened from an older list may show it as it was.</summary>
    private OniModel Latest => DemonLists.Freshest(_oni);

    public void InitImprove()
    {
        if (!Data.GetOniList || (_pour?.Demon ?? Latest).IsAtCap)
        {
            return;
        }

        if (Data.loginModel.black_essence <= 0)
        {
            PopUpController.instance.WarnShortOf(Shortage.BlackEssence);
        }
        else if (!Sending)
        {
            Cancel(SendImprove);
            _pour ??= new EssencePour(Data.CopyOniModel(Latest), level => Data.GetNextExpOni(_oni, level));
            _pour.Press();
        }
    }

    public void EndImprove()
    {
        if (_pour is not null && !CheckSend)
        {
            After(SendDelay, SendImprove);
        }
    }

    protected override void OnFrame()
    {
        if (_pour is not { Demon: var demon } || CheckSend)
        {
            return;
        }

        var taken = _pour.Taken;
        var isLevelUp = _pour.Pour(ref Data.loginModel.black_essence, Time.DeltaTime);
        EssencePour.Unsent += _pour.Taken - taken;
        if (isLevelUp)
        {
            FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.NextLevelInterface);
            _figure.Burst(Data.GetColorFuseUlti(demon.id_oni_elemental_type), 380);
            _frame.Body.KillTweens(complete: true);
            _frame.Body.Shake(0.25f, 10, 200);
            SetStats(demon);
        }

        _stats.ShowExperience(demon);
        ShowEssence();
        if (demon.IsAtCap || Data.loginModel.black_essence <= 0)
        {
            EndImprove();
        }
    }

    private void SendImprove()
    {
        Fill(Data.CopyOniModel(_pour!.Demon), asBanner: false);
        Commit();
        After(EquipOniController.LateReplySeconds, CDCheck);
    }

    /// <summary>Sends what was poured, and lets every list show it before the reply.</summary>
    private void Commit()
    {
        if (_pour is not { Demon: var demon })
        {
            return;
        }

        (EssencePour.Unanswered, EssencePour.Unsent) = (_pour.Taken, 0);
        _pour = null;
        Cancel(SendImprove);
        ServerController.instance.ImproveOni(demon.id, demon.oni_level, demon.current_experience);
        if (DemonLists.All.FindIndex(oni => oni.id == demon.id) is >= 0 and var index)
        {
            EssencePour.StoodBefore ??= DemonLists.All[index];
            DemonLists.All[index] = demon;
        }

        EventManager.TriggerEvent(GameEvents.CheckEssence);
        EventManager.TriggerEvent(GameEvents.ActualizeDemonStats);
    }

    private void CDCheck() => _wifi.SetActive(Sending);
}
