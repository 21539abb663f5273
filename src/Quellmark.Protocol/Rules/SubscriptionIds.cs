namespace Quellmark.Protocol;

/// <summary>The subscriptions by id: the gift store sells the first two, the shop's subscription page the other two.</summary>
public static class SubscriptionIds
{
    public const int Normal = 1, Deluxe = 2, Silver = 3, Gold = 4;
}
