/*
 * Turns the ring of chests by arrow or swipe. Page picks the new chest and slides the strip, and
 * InitList then rebuilds the strip around it and allows the next turn.
 */
using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

// The strip under the banner is a ring of the chests, with the chosen one in the middle.
public sealed partial class NewSayaShopController
{
    private const int CellsEachSide = 3;
    private const float CellWidth = 156, PageSeconds = 0.5f, SwipeSeconds = 0.25f, FadedBanner = 0.8f;

    private bool Pressing, CanCheckSwipe;

    /// <summary>
    /// Positions count from 1 and wrap both ways. The count is added because a remainder can be
    /// negative: with 5 chests and the first selected, one step back gives (-1 + 5) % 5 + 1 = 5.
    /// </summary>
    private int ChestAt(int steps)
    {
        var count = Math.Max(gssm.product_chest_saya_list.Count, 1);
        return ((_id_selected - 1 + steps) % count + count) % count + 1;
    }

    /// <summary>The product that stands so many cells from the selected one, in the order of the list.</summary>
    private ProductChestSayaModel ProductAt(int steps) => gssm.product_chest_saya_list.ElementAtOrDefault(ChestAt(steps) - 1) ?? new();

    private void InitList()
    {
        Pressing = false;
        _arrows.SetActive(true);
        _strip.KillTweens();
        _strip.Offset = Vector2.Zero;
        _strip.Refill(Enumerable.Range(-CellsEachSide, 2 * CellsEachSide + 1)
            .Select(steps => new Picture(Icons.GetChestStore($"{ProductAt(steps).id}")).Size(CellWidth, 96)));
    }

    private void Page(int steps)
    {
        if (Pressing)
        {
            return;
        }

        (Pressing, _id_selected) = (true, ChestAt(steps));
        _arrows.SetActive(false);
        // InitList refills and recentres the strip together, so the chosen chest stays in the
        // middle without a jump.
        _strip.MoveTo(-steps * CellWidth, 0, PageSeconds).OnComplete(InitList);
        _background_central.FadeTo(FadedBanner, PageSeconds / 2).OnComplete(() =>
        {
            FillBannerCentral();
            _background_central.FadeTo(1, PageSeconds / 2);
            _background_central.PunchScale(0.08f, PageSeconds / 2, 2);
        });
    }

    private void SetCanCheck()
    {
        CanCheckSwipe = true;
        After(SwipeSeconds, () => CanCheckSwipe = false);
    }

    private void Swipe(Vector2 movement)
    {
        if (CanCheckSwipe)
        {
            // Cleared at the first movement, so one touch turns one page however long the drag.
            CanCheckSwipe = false;
            Page(movement.X >= 0 ? -1 : 1);
        }
    }
}
