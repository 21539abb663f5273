/*
 * Saya shop access point that reads its store, reward and level models from DataManager each time.
 */
namespace Quellmark.Game.Economy;

public partial class NewSayaShopController : Component
{
    public static NewSayaShopController instance => World.Instance<NewSayaShopController>();
    public void ResetGetData() => Unbuilt.Hook("saya store");
    /// <summary>
    /// Declared nullable, unlike the two models below, so check it before reading store data.
    /// </summary>
    public GetSayaStoreModel? gssm => DataManager.instance.gssm;
    public ProductChestSayaExtraRewardLootedModel _reward_looted => DataManager.instance._reward_looted;
    public UserSayaStoreLevelModel _old_level_player => DataManager.instance._old_level_player;
}
