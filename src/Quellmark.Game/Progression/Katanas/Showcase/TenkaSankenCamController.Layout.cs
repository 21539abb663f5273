using System.Numerics;

namespace Quellmark.Game.Progression;

public sealed partial class TenkaSankenCamController
{
    private const float ShowcaseSlotWidth = 300, ShowcaseSlotHeight = 520, DetailsWidth = 640, DetailsHeight = 1240;

    private Picture _bg_main = null!, _bg_details = null!, _button_details = null!;
    private Widget _details_bar = null!;
    private Vector2 _fromStart;

    protected override Widget Build()
    {
        _slots =
        [
            new(KatanaTracks.TsukinoHa, OpenDetailsTsukinoHa, () => Equip(KatanaTracks.TsukinoHa)),
            new(KatanaTracks.Arashi, OpenDetails, () => Equip(KatanaTracks.Arashi)),
            new(KatanaTracks.Taiyou, OpenDetailsTaiyonoKiba, () => Equip(KatanaTracks.Taiyou)),
        ];
        var turntable = new Widget().Fill();
        turntable.PointerDown = () => _fromStart = Vector2.Zero;
        turntable.Dragged = movement =>
        {
            _fromStart += movement;
            if (InShowDetails)
            {
                OnDragged(_fromStart);
            }
        };
        turntable.PointerUp = () => Rotating = false;
        _details_bar = new Row(40,
            Kit.BackButton(BackDetails),
            new Button(ChangeSheath, _button_details = new Picture("katanas/sheath-on").Size(110)).Size(120).Named("Sheath"))
            .Float(Anchor.Bottom, y: 220).Hidden();
        // The painted ground is a picture, which the drawing cannot tell is opaque: the plain night ground beneath it says
        // so, so that the home page, which stays open beneath the hub while it opens, is not drawn under the turning swords.
        return new Widget(
            _bg_main = new Picture(Database.instance._SOC._icons.GetTenkaSankenImproveImage("TenkaSanken_Main_BG"), PictureFit.Cover).Fill(),
            _bg_details = new Picture("katanas/screen/TenkaSanken_Details_BG", PictureFit.Cover) { Alpha = 0 }.Fill(),
            turntable,
            new Row(0, [.. _slots.Select(slot => slot.Group)]).At(Anchor.Top, y: ScreenFrame.TopBarHeight + 120),
            _details_bar)
        .Fill().Skinned(Skins.Night).Named("KatanaShowcase");
    }
}
