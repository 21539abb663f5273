/*
 * Draws the fragment count of one rarity and animates its changes, while Count does the
 * arithmetic. SetInitBar starts from a known total; AddFragments and RestFragments move the pale
 * trail as pieces are ticked or unticked; CheckForge commits what is pending and moves the solid
 * fill. While fragments are pending, OnFrame keeps a particle effect at the tip of the trail.
 */
namespace Quellmark.Game.Progression;

/// <summary>
/// The fragments of one rarity: whole gems beside the icon, the remainder in the bar, and in a paler stretch what the
/// ticked pieces would add. It previews only; the forge sets it from the server after every break and fuse.
/// </summary>
public sealed class BarForge(int rarity) : View
{
    private const float FillSeconds = 0.5f, TextSeconds = 0.5f, GemPause = 0.1f, ShakeSeconds = 0.5f, ShakeStrength = 20;
    private const int ShakeVibrato = 200;

    /// <summary>The overlay bar effects of the forge are types 7 to 12, in rarity order.</summary>
    private const int FirstBarEffect = 7;

    private readonly Picture GemForgeImage = new Picture().Size(64);
    private readonly Label QuantityGem = new(Styles.Figure);
    private readonly Bar _bar = new(BarLook.Gold, 44) { TrailLook = BarLook.Experience };
    private readonly Picture FilledExtra = new Picture("kit/star").Size(52).Hidden();

    public FragmentCount Count { get; } = new();

    public int Canvas => FirstBarEffect + rarity;

    /// <summary>
    /// True from AddFragments until a rise of the trail completes.
    /// </summary>
    public bool MovingUp { get; private set; }

    private string GemRarity => $"items/forge-gem/{rarity}";

    public void SetInitBar(int quantityFragments)
    {
        FilledExtra.SetActive(false);
        Count.SetInit(quantityFragments);
        // Stops earlier tweens before the reset, or one could overwrite the zeroes and the new
        // fill.
        _bar.KillTweens();
        (_bar.FillAmount, _bar.TrailAmount) = (0, 0);
        _bar.FillTo(Share(Count.ActualFragment), FillSeconds);
        ShowGems();
        ShowFigures();
    }

    public void AddFragments(int number)
    {
        MovingUp = true;
        Count.Add(number);
        // The star waits here for the trail to arrive; RestFragments updates it at once, before
        // the trail moves.
        RiseTo(Count.Sum).OnComplete(() =>
        {
            MovingUp = false;
            UpdateFilledExtra();
        });
        ShowFigures();
    }

    public void RestFragments(int number)
    {
        Count.Rest(number);
        UpdateFilledExtra();
        RiseTo(Count.Sum).OnComplete(() => MovingUp = false);
        ShowFigures();
        // With nothing pending, OnFrame no longer draws the effect, so what is left of it is
        // cleared.
        if (Count.UpFragments == 0)
        {
            OverlayParticles.ResetBars(Canvas);
        }
    }

    public void CheckForge()
    {
        var gem = Count.Commit();
        After(TextSeconds, CDText);
        // When Commit returns true, the bar fills to its end, then the gem count is updated and
        // the row shakes. The bar stays full until SetInitBar draws the new remainder.
        if (gem)
        {
            _bar.FillTo(1, FillSeconds).OnComplete(() =>
            {
                ShowGems();
                Run(GemShake());
            });
        }
        else
        {
            _bar.FillTo(Share(Count.ActualFragment), FillSeconds);
        }
    }

    protected override void OnFrame()
    {
        if (Count.UpFragments > 0)
        {
            // Stops at the bar's end, at half its height, even if the trail's value passes 1.
            var at = _bar.ToScreen(new Vector2(Math.Min(_bar.TrailAmount, 1), 0.5f));
            OverlayParticles.RenderBarExp(new Vector3(at, 1), Canvas);
        }
    }

    protected override Widget Build() =>
        new Row(16,
                new Widget(GemForgeImage, QuantityGem.Float(Anchor.BottomRight, x: 8, y: 6)).Size(72),
                new Widget(_bar.Fill(), FilledExtra.Float(Anchor.Right, x: 12)).Grow().Tall(44))
            .FillWidth();

    /// <summary>
    /// Passes 1 when the fragments exceed one gem's worth, which is why RiseTo caps it.
    /// </summary>
    private static float Share(int fragments) => (float)fragments / RarityTiers.FragmentsPerForgeGem;

    private Tween RiseTo(int sum) =>
        _bar.TweenValue(() => _bar.TrailAmount, value => _bar.TrailAmount = value, Math.Min(Share(sum), 1), FillSeconds);

    private void UpdateFilledExtra()
    {
        FilledExtra.SetActive(Count.FilledExtra);
        if (Count.FilledExtra)
        {
            OverlayParticles.ResetBars(Canvas);
        }
    }

    private void ShowGems()
    {
        // With no whole gem the count is blank and the icon faded to 30 percent.
        QuantityGem.Text = Count.QuantityGems > 0 ? $"x{Count.QuantityGems}" : "";
        GemForgeImage.Source = GemRarity;
        GemForgeImage.Color = Count.QuantityGems > 0 ? Rgba.White : Rgba.White.WithAlpha(0.3f);
    }

    /// <summary>The remainder while nothing is pending; the sum while something is.</summary>
    private void ShowFigures() =>
        _bar.Caption.Text = Loc.Number(Count.UpFragments > 0 ? Count.Sum : Count.ActualFragment);

    private void CDText()
    {
        OverlayParticles.ResetBars(Canvas);
        ShowFigures();
    }

    private IEnumerator<Wait> GemShake()
    {
        yield return Wait.Seconds(GemPause);
        Root.Shake(ShakeSeconds, ShakeStrength, ShakeVibrato);
        yield return Wait.Seconds(ShakeSeconds + GemPause);
    }
}
