using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Modes;

// Auto-resolve of a three-starred hard dungeon, for energy and an omamori a run.
public sealed partial class EnterDungeonScreenHard
{
    private int NumberAuto;
    private bool Available;

    /// <summary>An auto request is under way; a failed one leaves it set until its retry succeeds.</summary>
    private bool OnceAuto;

    /// <summary>
    /// The <c>OnGiveUp</c> of the auto-resolve. Refused, no retry will come, so the button resolves again, where it stood
    /// spent and did nothing until the dungeon was opened anew.
    /// </summary>
    public static Action<Request> AutoRefused { get; } = WhenRefused(() =>
    {
        foreach (var entry in World.Current.FindAll<EnterDungeonScreenHard>())
        {
            entry.OnceAuto = false;
        }
    });

    public int GetMaxAutoEnergy() => HardCampaignRules.GetMaxAutoEnergy(Player.current_energy, _dungeon.energy, Player.raid_tickets);

    public void SetInitData() => SetDataAuto(NumberAuto = GetMaxAutoEnergy());

    private void SetDataAuto(int numberauto)
    {
        Available = numberauto != 0 && _dungeon.id_status == CampaignLimits.MaxStars;
        ButtonAuto.Look = Available ? ButtonLook.Secondary : ButtonLook.Grey;
        ButtonMinus.Greyed = ButtonPlus.Greyed = !Available;
        ButtonAuto.Caption.Text = Loc.Format("EnterDungeon_Auto", numberauto);
        NumberEnergyAuto.Of(numberauto * _dungeon.energy);
        NumberDungeonAuto.Of(numberauto);
        NumberPlusMinus.Text = $"{numberauto}";
    }

    private void AddAutomaticLoot(int number)
    {
        if (Available)
        {
            NumberAuto = HardCampaignRules.AddAutomaticLoot(NumberAuto, number, Player.current_energy, _dungeon.energy, Player.raid_tickets);
            SetDataAuto(NumberAuto);
        }
    }

    private void MakeAutomaticDungeon()
    {
        if (Player.raid_tickets <= 0)
        {
            PopUpController.instance.WarnShortOf(Shortage.Omamoris);
        }
        else if (NumberAuto == 0)
        {
            PopUpController.instance.WarnShortOf(Shortage.Energy);
        }
        else if (_dungeon.id_status != CampaignLimits.MaxStars)
        {
            CampaignParts.Warn("Dungeon_Stars_Warning");
        }
        else if (!OnceAuto)
        {
            OnceAuto = true;
            State.NumberAutoDungeons = NumberAuto;
            ServerController.instance.AutoDungeonHardFinished(_dungeon.id, NumberAuto);
        }
    }

    private void ListenerAuto()
    {
        OnceAuto = false;
        SetInitData();
        PermanentCanvasController.instance.InitRewardScreen(RewardType.AutoHard);
    }
}
