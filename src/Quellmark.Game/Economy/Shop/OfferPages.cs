namespace Quellmark.Game.Economy;

/// <summary>The shop's page of special offers, still to come.</summary>
public sealed class NewSpecialOfferScreen : View
{
    protected override void OnShow() => Unbuilt.Screen("special offers");

    protected override Widget Build() => new Widget().Fill();
}

/// <summary>The shop's page of temporary gifts, still to come.</summary>
public sealed class TemporalyGiftController : View
{
    protected override void OnShow() => Unbuilt.Screen("temporary gifts");

    protected override Widget Build() => new Widget().Fill();
}

/// <summary>The shop's act advance offer, still to come.</summary>
public sealed class AdvanceOfferController : View
{
    protected override void OnShow() => Unbuilt.Screen("act advance offer");

    protected override Widget Build() => new Widget().Fill();
}

/// <summary>The shop's bundle that a player puts together, still to come.</summary>
public sealed class BundleCustomizableController : View
{
    protected override void OnShow() => Unbuilt.Screen("customizable bundle");

    protected override Widget Build() => new Widget().Fill();
}
