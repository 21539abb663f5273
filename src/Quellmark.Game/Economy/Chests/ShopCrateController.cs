/*
 * Plays one crate from fall to dissolve. BuyChest resets the stage and drops the crate, a tap runs
 * the Opening routine that releases the gems, RevealReward counts the gems tapped, and Continue
 * starts the fade that OnStep carries out before calling gone. ChangeTexture has to come before
 * BuyChest, which shows the picture it chose; EndShop leaves by way of Continue but reports a
 * skip.
 */
namespace Quellmark.Game.Economy;

/// <summary>One crate: it falls, is tapped open, lets out three gems that turn into pieces, and dissolves.</summary>
/// <param name="gone">Told when the crate has dissolved, and whether it was skipped.</param>
public sealed partial class ShopCrateController(Action<bool> gone) : View
{
    private const float DropDelay = 0.2f, DropSeconds = 0.5f, DropHeight = 1500;
    /// <summary>
    /// FirstRelease is counted from the start of Opening, not from the end of the shake, so only
    /// the 0.6 seconds left are waited after the lid.
    /// </summary>
    private const float LidSeconds = 1, FirstRelease = 1.6f, ReleaseInterval = 0.2f;
    private const float DissolveSeconds = 1.2f;

    /// <summary>The last tier that a crate's gems and glows know.</summary>
    private const int LastChestTier = 18;

    private static readonly FmodSFXLobbyEmitterType[] GemSounds =
        [FmodSFXLobbyEmitterType.HitGem1, FmodSFXLobbyEmitterType.HitGem2, FmodSFXLobbyEmitterType.HitGem3];

    private Picture chest = null!;
    private Widget _scene = null!, _light = null!, openChestBT = null!, continueBT = null!;
    private Row _gemRow = null!;
    private Label _hint = null!;
    private List<CrateGem> _gems = [];
    private string _closedPicture = "";
    private int itemsRevealedCounter;
    private float sliceAmount;
    private bool fading;
    private bool EndShopBool;

    /// <summary>The rarity family that a piece's gem and glow show; a demon tier or a number that is no tier shows as common.</summary>
    public static int RevealFamilyOf(int tier) => tier <= LastChestTier ? RarityTiers.FamilyOf(tier) : 0;

    public void ChangeTexture(int chestType) => _closedPicture = CampaignParts.ChestPicture(chestType);

    public void BuyChest(Element[] pieces)
    {
        FmodLobbyController.instance.PlaySFXAudioSource(AudioClipEnum.ChestFalling);
        (itemsRevealedCounter, sliceAmount, _scene.Alpha, _light.Alpha) = (0, 0, 1, 0);
        _gems = [.. pieces.Select(piece => new CrateGem(piece, RevealReward))];
        _gemRow.Refill(_gems.Select(gem => gem.Root));
        (chest.Source, chest.Offset) = (_closedPicture, new Vector2(0, DropHeight));
        chest.MoveTo(0, 0, DropSeconds).Delayed(DropDelay).Eased(Ease.OutBounce);
        _scene.SetActive(true);
        openChestBT.SetActive(true);
        _hint.Key = "Chest_TapChest";
    }

    public void EndShop()
    {
        EndShopBool = true;
        Continue();
    }

    protected override Widget Build() =>
        new Widget(
            _scene = new Widget(
                _light = new Widget(Kit.Glow(Theme.Gold, 1100), new Picture("kit/rays").Size(1000).Colored(Theme.PaleGold))
                    .Size(1000).At(Anchor.Top, y: 700),
                chest = new Picture().Size(600, 530).At(Anchor.Top, y: 960),
                openChestBT = new Button(OpenChest).Size(600, 530).At(Anchor.Top, y: 960).Named("Crate"),
                _gemRow = new Row(24).At(Anchor.Top, y: 620),
                _hint = new Label(Styles.Title).At(Anchor.Bottom, y: 200))
            .Fill().Hidden(),
            continueBT = Kit.Button("Chest_Continue", Continue).Size(480, 128).At(Anchor.Bottom, y: 160).Hidden())
        .Fill();

    protected override void OnStep()
    {
        if (!fading)
        {
            return;
        }

        sliceAmount += Time.StepLength;
        // sliceAmount is the seconds faded so far: at 0.6 of 1.2 the scene is half clear.
        _scene.Alpha = Maths.Clamp01(1 - (sliceAmount / DissolveSeconds));
        if (sliceAmount >= DissolveSeconds)
        {
            // The flag and the scene are both settled before gone is called, since gone may start
            // the next crate through BuyChest at once.
            fading = false;
            _scene.SetActive(false);
            gone(EndShopBool);
        }
    }

    private void OpenChest()
    {
        openChestBT.SetActive(false);
        _hint.Text = "";
        FmodLobbyController.instance.PlaySFXAudioSource(AudioClipEnum.ChestOpen);
        Run(Opening());
    }

    private IEnumerator<Wait> Opening()
    {
        // A tap may come in mid-fall; finishing the drop first puts the crate in place before it
        // shakes.
        chest.KillTweens(complete: true);
        chest.Shake(LidSeconds, strength: 14, vibrato: 24);
        yield return Wait.Seconds(LidSeconds);
        chest.Source = $"{_closedPicture}-open";
        chest.PunchScale(0.12f, 0.3f);
        _light.FadeTo(0.8f, 0.3f);
        yield return Wait.Seconds(FirstRelease - LidSeconds);
        foreach (var gem in _gems)
        {
            gem.Release(from: chest.Position);
            yield return Wait.Seconds(ReleaseInterval);
        }

        // The loop has already waited 0.2 seconds after the last gem, so 1.1 more brings it to the
        // end of its 1.3 second flight.
        yield return Wait.Seconds(CrateGem.FlightSeconds - ReleaseInterval);
        _hint.Key = "Chest_TapGems";
    }

    private void RevealReward()
    {
        // The first reveal plays the first sound and so on; there are three, so a crate must not
        // hold more than three pieces.
        FmodLobbyController.instance.PlaySFX(GemSounds[itemsRevealedCounter++]);
        // Compared with the real number of gems, so a short last crate can finish too. A gem
        // tapped during the fade must not bring the button back.
        if (itemsRevealedCounter == _gems.Count && !fading)
        {
            _hint.Text = "";
            continueBT.SetActive(true);
        }
    }

    private void Continue()
    {
        // Stops Opening when a skip comes in the middle of it, or it would go on to release gems
        // and set the hint.
        StopRoutines();
        fading = true;
        openChestBT.SetActive(false);
        continueBT.SetActive(false);
    }
}
