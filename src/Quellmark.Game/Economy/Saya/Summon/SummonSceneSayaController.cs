using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>Plays a purchase of chests over the whole lobby. The reply may come before or after the chest has opened.</summary>
public sealed partial class SummonSceneSayaController : View
{
    private const float PatienceSeconds = 0.5f, SkipStepSeconds = 0.5f;

    private List<GemSummonSayaElement> _gems = [];
    private SayaPrice _price = new(new(), 1);
    private bool _finished_open_box, ws_received, _pressed_skip;

    /// <summary>Ten more comes up where the skip was, under the taps of a player who hurries the gems on.</summary>
    private SecondClick _ended = new();

    /// <summary>The first of an extra reward's amounts that is not zero.</summary>
    public static ElementRewardVIP? ExtraReward(ProductChestSayaExtraRewardLootedModel? looted) => looted switch
    {
        { black_essence: > 0 } => new() { BlackEssence = (int)looted.black_essence },
        { essence: > 0 } => new() { Essence = (int)looted.essence },
        { tenka_sanken_gacha_coin: > 0 } => new() { GachaTenkaCoin = looted.tenka_sanken_gacha_coin },
        { mons: > 0 } => new() { Mons = (int)looted.mons },
        _ => null,
    };

    public void InitSummonStore(SayaPrice price)
    {
        _price = price;
        _finished_open_box = ws_received = _pressed_skip = false;
        Lobby.CanPressBack = Lobby.in_summon_chest = true;
        SetActive(true);
        _stage.SetActive(false);
        _skip_button_go.SetActive(false);
        _ending.SetActive(false);
        LayOutGems();
        _box.Drop(price.Chest.id);
    }

    // Only the reply hands the gems their pieces: a timer that stood in for it once gave them stale pieces, even after a
    // purchase that failed.
    public void CallBackBuy()
    {
        ws_received = true;
        var wished = NewSayaShopController.instance.GetIDResourcesWished();
        foreach (var (gem, piece) in _gems.Zip(AppController.instance._DropedElements))
        {
            gem.ActivateGem(piece, piece.IDResources == wished);
        }

        WebServiceController.instance.ConectingFalse();
        _skip_button_go.SetActive(_finished_open_box);
    }

    /// <summary>Gives the screen and the back key back to the lobby.</summary>
    public void RestartSummonScene()
    {
        Cancel(ShowConnecting);
        SetActive(false);
        Lobby.CanPressBack = Lobby.in_summon_chest = false;
    }

    private void FinishOpenBox()
    {
        _finished_open_box = true;
        _box.SetActive(false);
        _stage.SetActive(true);
        _skip_button_go.SetActive(ws_received);
        ScatterGems();
        After(PatienceSeconds, ShowConnecting);
    }

    private void ShowConnecting()
    {
        if (!ws_received)
        {
            WebServiceController.instance.HardCodedConnecting();
        }
    }

    private void Skip()
    {
        if (!_pressed_skip)
        {
            _pressed_skip = true;
            Run(RevealAll(_gems));
        }
    }

    private static IEnumerator<Wait> RevealAll(List<GemSummonSayaElement> gems)
    {
        foreach (var gem in gems.Where(gem => !gem.IsPressed))
        {
            gem.ActivatePullAnimation();
            yield return Wait.Seconds(SkipStepSeconds);
        }
    }

    private void CheckEnd()
    {
        if (!_gems.TrueForAll(gem => gem.IsOpened))
        {
            return;
        }

        _skip_button_go.SetActive(false);
        _ending.SetActive(true);
        _ended.Arrive();
        _buy_more_go.SetActive(_price.IsTenfold);
        _buy_more_button.Show(_price, isAvailable: true);
        _price.Write(_balance, _price.InCoins ? _price.Coins : (long)Account.magatamas);
        var extra = ExtraReward(DataManager.instance._reward_looted);
        _extra_reward_go.SetActive(extra is not null);
        if (extra is not null)
        {
            _reward.SetReward(extra);
        }
    }

    private void BuyMore()
    {
        if (_ended.TakesPress())
        {
            NewSayaShopController.instance.Buy10();
        }
    }

    /// <summary>Leaves the summon for another screen as its Continue does, once its gems have all been opened.</summary>
    public void LeadOn()
    {
        if (Root.ActiveSelf && _ending.ActiveSelf)
        {
            Continue();
        }
    }

    private static void Continue()
    {
        PermanentCanvasController.instance.InitRewardScreen(RewardType.SayaChest);
        NewSayaShopController.instance.SetToZeroScene();
        Lobby.FillLobbyText();
    }
}
