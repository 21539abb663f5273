/*
 * Starts a short animation for each claim. The public methods choose an icon, FlightOf joins it to
 * a counter, a number of icons and a scale, and Launch plays the sound and runs MakeIcons, which
 * adds the icons to this component's object over a few frames. Each icon carries its own
 * ReclaimCoin, so nothing here follows it further. Temporal is the one piece of state that passes
 * between calls.
 */
namespace Quellmark.Game.Economy;

/// <summary>Bursts icons out of the spot where something was claimed, and flies them to its counter. Spots are screen positions.</summary>
public sealed partial class ClaimController : Component
{
    private const int Burst = 9;
    private const float IconSize = 76;
    private const float Spread = 300;

    // The counters of the top bar and the tabs of the footer, from the middle of the screen.
    private static readonly Vector3
        HeaderXP = new(-450, 888, 0), HeaderEnergy = new(-160, 888, 0), HeaderCoin = new(50, 888, 0), HeaderMagatama = new(310, 888, 0),
        HeaderEssence = new(-270, -876, 0), HeaderBlackEssence = new(90, -876, 0), HeaderTenkaSanken = new(270, -876, 0),
        HeaderForge = new(450, -876, 0);

    /// <summary>
    /// The icon last passed to the InitInstantiate that takes one. It stays for later calls without
    /// an icon, and matters only to claim types whose flight uses the given icon.
    /// </summary>
    private string Temporal = Currency.Mons;

    private static ScriptableObjectController Catalogs => Database.instance._SOC;

    public void InitInstantiate(ClaimType claim, Vector3 position) => Launch(FlightOf(claim, Temporal), position);

    public void InitInstantiate(ClaimType claim, Vector3 position, string icon)
    {
        // Must be set before the call below, which reads it.
        Temporal = icon;
        InitInstantiate(claim, position);
    }

    /// <summary>
    /// Bags are chosen by family, so the rarity is converted first. Neither this method nor the
    /// frame, portrait and demon ones touch Temporal.
    /// </summary>
    public void InitInstantiateEquipment(Vector3 position, int rarity) =>
        Launch(FlightOf(ClaimType.Equipment, Catalogs._icons.GetBag($"{RarityTiers.FamilyOf(rarity)}")), position);

    public void InitInstantiateFrame(Vector3 position, int frame) =>
        Launch(FlightOf(ClaimType.Frame, Catalogs._icons.GetFramePlayer($"{frame}")), position);

    public void InitInstantiatePortrait(Vector3 position, int portrait) =>
        Launch(FlightOf(ClaimType.Portrait, Catalogs._icons.GetPortraitPlayer($"{portrait}")), position);

    public void InitInstantiateOni(Vector3 position, int oni)
    {
        Launch(FlightOf(ClaimType.Oni, Catalogs._demons.GetPortraitDemon(oni)), position);
        // The call is more than a picture: the demon's id is also handed to DataManager.
        DataManager.instance.CheckAddOni(oni);
    }

    /// <summary>
    /// Types with a fixed icon ignore the given one. Those without an arm, such as MinorPVP or
    /// BarPointsQuest, fly the given icon to the coin counter. Where Icons and Scale are left out,
    /// the flight has nine icons of random size.
    /// </summary>
    private static Flight FlightOf(ClaimType claim, string given) => claim switch
    {
        ClaimType.Gold => new(HeaderCoin, Currency.Mons),
        ClaimType.Magatama => new(HeaderMagatama, Currency.Magatamas),
        ClaimType.Energy => new(HeaderEnergy, Currency.Energy),
        ClaimType.XP => new(HeaderXP, CoinIcons.XP),
        ClaimType.Essence => new(HeaderEssence, Currency.Essence),
        ClaimType.Fragments => new(HeaderForge, given),
        ClaimType.Gem => new(HeaderForge, given, Icons: 1, Scale: 2),
        ClaimType.VIP => new(HeaderMagatama, CoinIcons.VIP),
        ClaimType.BoostEssence => new(HeaderXP, Currency.Essence),
        ClaimType.BoostGold => new(HeaderXP, Currency.Mons),
        ClaimType.Equipment => new(HeaderEssence with { Y = HeaderForge.Y }, given, Icons: 1, Scale: 1.5f),
        ClaimType.Omamoris => new(HeaderCoin, CoinIcons.Omamori),
        ClaimType.BlackEssence => new(HeaderBlackEssence, CoinIcons.BlackEssence),
        ClaimType.Portrait or ClaimType.Frame => new(HeaderXP, given, Icons: 1),
        ClaimType.Oni => new(HeaderBlackEssence, given, Icons: 1, Scale: 2.5f),
        ClaimType.Tickets => new(HeaderXP, given),
        ClaimType.Stones => new(HeaderEssence, "items/essence/1"),
        ClaimType.StonesHigh => new(HeaderEssence, "items/essence/7"),
        ClaimType.Talismans => new(HeaderEssence, "items/essence/13"),
        ClaimType.TalismanHigh => new(HeaderEssence, "items/essence/19"),
        ClaimType.RaidOmamori => new(HeaderCoin, CoinIcons.RaidOmamori, Icons: 1),
        ClaimType.TenkaSanken => new(HeaderTenkaSanken, given),
        _ => new(HeaderCoin, given),
    };

    private void Launch(Flight flight, Vector3 position)
    {
        FmodLobbyController.instance.PlaySFXAudioSource(AudioClipEnum.ShortCoins);
        // Moves the zero point from the screen's corner to its middle, where the counters are
        // measured from. On a screen of 1000 by 2000, the spot (700, 500) becomes (200, -500).
        Run(MakeIcons(flight, new Vector3(position.X - (Screen.Width / 2f), position.Y - (Screen.Height / 2f), 0)));
    }

    /// <summary>Three icons at once, and then two a frame.</summary>
    private IEnumerator<Wait> MakeIcons(Flight flight, Vector3 origin)
    {
        for (var made = 0; made < flight.Icons; made++)
        {
            var scatter = new Vector3(Rng.Range(-Spread, Spread), Rng.Range(-Spread, Spread), 0);
            // The icon starts close to the spot, moved by a quarter of the sideways scatter on
            // both axes: a scatter of (200, -100) starts it at (50, 50) from the origin.
            var icon = new Picture(flight.Icon)
            {
                LocalPosition = origin + (new Vector3(1, 1, 0) * (scatter.X / 4)),
                Scale = flight.Scale ?? Rng.Range(0.85f, 1.45f),
                LocalEuler = new Vector3(0, Rng.Range(0, 25f), 0),
            };
            // ReclaimCoin gets the full scatter point and the counter, the two places beyond the
            // start.
            Object.AddChild(icon.Size(IconSize).Named("ClaimedIcon").With(new ReclaimCoin(origin + scatter, flight.Counter)));
            // Pauses after the third, fifth and seventh icon, so nine icons are spread over four
            // steps of 3, 2, 2 and 2. A flight of one icon never pauses.
            if (made is 2 or 4 or 6)
            {
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>Without a scale, every icon gets one of its own.</summary>
    private sealed record Flight(Vector3 Counter, string Icon, int Icons = Burst, float? Scale = null);
}
