namespace Quellmark.Game.Ui;

// The offers' own popups: who queues them, and how each closes.
public sealed partial class PopUpController
{
    private const int FirstPurchasePriority = 17, StarterPriority = 18, PersonalizedPriority = 8;
    private const int DemonOfferPriority = 3, FestivityOfferPriority = 12, SpecialPackPriority = 9;

    public void OpenFirstP(int priority = FirstPurchasePriority) => Enqueue(new PopUP(PopUpType.PopUPFirst, priority));

    public void OpenInitialOffer()
    {
        if (Data.CanOpenInitialOffer())
        {
            Enqueue(new PopUP(PopUpType.InitialOffer, StarterPriority));
        }
    }

    public void OpenPersonalized() => Enqueue(new PopUP(PopUpType.SpecialGiftPersonalized, PersonalizedPriority));

    public void OpenOniOffer() => Enqueue(new PopUP(PopUpType.OniOffer, DemonOfferPriority));

    public void OpenFestivityOffer() => Enqueue(new PopUP(PopUpType.EventChristhmas, FestivityOfferPriority));

    public void OpenSpecialPackOffer() => Enqueue(new PopUP(PopUpType.PopUpOffer, SpecialPackPriority));

    public void CloseInitialOffer() => ClosePopUp(PopUpType.InitialOffer);

    public void CloseFirst() => ClosePopUp(PopUpType.PopUPFirst);

    public void ClosePersonalized() => ClosePopUp(PopUpType.SpecialGiftPersonalized);

    public void CloseOniOffer() => ClosePopUp(PopUpType.OniOffer);

    public void CloseFestivityOffer() => ClosePopUp(PopUpType.EventChristhmas);

    public void CloseCustomBundle() => ClosePopUp(PopUpType.CustomBundle);

    public void CloseSpecialPackOffer() => ClosePopUp(PopUpType.PopUpOffer);

    /// <summary>The personalised offer's popup, made ahead so that a screen can prepare it before it is queued.</summary>
    public PersonalizableOfferController Personalized => Made(PopUpType.SpecialGiftPersonalized).Get<PersonalizableOfferController>()!;

    /// <summary>A type's popup, made hidden the first time it is asked for.</summary>
    private Widget Made(PopUpType type) =>
        PopUpsGO.TryGetValue(type, out var popup) ? popup : PopUpsGO[type] = Root.AddChild(Layouts[type](this).Hidden());

    /// <summary>From the featured demon to the demons tab, with no other offer left waiting.</summary>
    public void GotoOni()
    {
        CloseOniOffer();
        CloseOffers();
        CanvasLobbyController.instance?._footer.PressAction(FooterController.DemonsTab);
    }
}
