namespace Quellmark.Game.Progression;

// The passive tree around its branches: the panel of all four, the opening of any branch on the track, and the reset
// of the branch shown back to its first level.
public sealed partial class ImproveTenkaSankenController
{
    public void OpenChangeBranch()
    {
        _center.SetActive(false);
        _center_branch.SetActive(true);
        _branch_panel.SetData(_tenka);
        _button_change_branch_passive.SetActive(false);
    }

    /// <summary>Shows branch number <paramref name="branch"/> on the passive track; any branch can be raised, chosen or not.</summary>
    public void OpenBranch(int branch)
    {
        if (_tenka.tenka_sanken_passive_tree.ElementAtOrDefault(branch) is not { } shown || TenkaSankenController.instance is not { } hub)
        {
            return;
        }

        _id_passive_selected = shown.id;
        var record = hub.gtsm.tenka_sanken_list.Find(katana => katana.id == _tenka.id) ?? hub.gtsm.tenka_sanken_list.ElementAtOrDefault(1) ?? _tenka;
        SetDataFunction(TenkaSankenImproveType.PASIVA, record);
    }

    public void CallBackChangeBranch(ushort id)
    {
        _tenka.id_tenka_sanken_passive_tree = id;
        OpenChangeBranch();
    }

    public void ResetSoul()
    {
        var branch = ShownBranch;
        var level = _actual_level_tree_passive;
        var free = TenkaSankenController.instance?.gtsm.user_reset_tenka_sanken_passive_tree_count == 0;
        PopUpRefs.instance.Open<ConfirmResetSoul>()
            .SetData(PassiveRefund.Materials(branch, level), PassiveRefund.Coins(branch, level), free, _tenka.id, _id_passive_selected);
    }

    /// <summary>The katana screens open again, so that the hub fetches the katanas with the new reset count.</summary>
    public void CallBackReset()
    {
        PopUpRefs.instance.Get<ConfirmResetSoul>().SetActive(false);
        TenkaSankenController.instance?.RestartData();
        FooterController.instance.PressAction(FooterController.KatanasTab);
        CanvasLobbyController.instance.FillLobbyText();
    }
}
