/*
 * Dresses the samurai in his marks of rank. The two auras live in holders that Build attaches to
 * Player, and OnShow refreshes both through ShowAura, which empties a holder before filling it.
 * The flag has no holder: it is made under Player on request and kept in _flag until it is
 * cleared.
 */
namespace Quellmark.Game.Ui;

// What marks a samurai out: the glow of his VIP tier, his katana's aura and the demon flag.
public sealed partial class MainModelController
{
    private static readonly Vector3 FlagSocket = new(-0.7f, 3.4f, 0);
    private static readonly int[] VipTierLevels = [3, 6, 9, 13];
    private static readonly string[] KatanaAuras = ["katanas/tsuki-aura", "katanas/arashi-aura", "katanas/taiyou-aura"];

    private readonly GameObject _vipAura = new();
    private readonly GameObject _katanaAura = new();
    private GameObject? _flag;

    private static DataManager Data => DataManager.instance;

    /// <summary>The effect that a player of that VIP level glows with, if any.</summary>
    public static string? VipAuraOf(int idvip)
    {
        // The tier is the number of thresholds reached: level 7 passes 3 and 6, which gives tier
        // 2, and a level below 3 gives 0 and no aura.
        var tier = VipTierLevels.Count(level => level <= Data.GetActualVIP(idvip).level);
        return tier > 0 && OnboardingController.instance.OBState == OnBoardingState.None ? $"patron-auras/tier-{tier}" : null;
    }

    public void CheckVIPLevelPS() => ShowAura(_vipAura, VipAuraOf(Data.loginModel.id_iap_vip));

    public void CheckInvokeFlag()
    {
        // The old flag goes first, or a second call would leave two on him.
        ClearDemonFlag();
        _flag = Player.AddChild(Database.instance._SOC._prefabs.GetDemonFlag(Data.GetTypeDemonFlagForStats()));
        _flag.LocalPosition += FlagSocket;
    }

    public void ClearDemonFlag()
    {
        _flag?.Destroy();
        _flag = null;
    }

    private static void ShowAura(GameObject holder, string? effect)
    {
        holder.DestroyChildren();
        if (effect is not null)
        {
            holder.AddObject(new Effect(effect));
        }
    }

    /// <summary>
    /// Ids count from 1, so id 1 takes index 0; an id of 0 or past the list yields null, which
    /// leaves the holder empty.
    /// </summary>
    private void ShowKatanaAura() => ShowAura(_katanaAura, KatanaAuras.ElementAtOrDefault(Data.GetIDTenkaSankenEquipped() - 1));
}
