using System.Reflection;

namespace Quellmark.Game.Tests.Net;

/// <summary>Starts every operation against a server that answers well, and against one that does not.</summary>
public class SweepTests
{
    private static readonly string[] NotRequests =
        [nameof(ServerController.ReSend), nameof(ServerController.Exit), nameof(ServerController.RestartIDGeneration)];

    private static readonly List<MethodInfo> Methods =
    [
        .. typeof(ServerController).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => !method.IsSpecialName && !NotRequests.Contains(method.Name)),
    ];

    public static TheoryData<string> Operations => [.. Methods.Select(method => method.Name)];

    [Fact]
    public void Every_kind_has_a_row_an_operation_and_a_failure_event_of_its_own()
    {
        var kinds = typeof(ServerController).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.FieldType.IsAssignableTo(typeof(RequestKind)))
            .Select(field => (RequestKind)field.GetValue(null)!)
            .ToList();
        using var net = new Connection();
        var started = Methods.Select(method => Start(net, method.Name).Type);
        var expected = Enum.GetValues<ErrorType>().Except([ErrorType.GetKatana, ErrorType.BuyEquipmentTutorial]);

        Assert.Empty(expected.Except(started));
        Assert.Distinct(kinds.DistinctBy(kind => kind.Type).Select(kind => kind.Failure.IsNone ? kind.Endpoint : kind.Failure.Name));
        Assert.Empty(kinds.Select(kind => kind.Failure).Where(name => !name.IsNone).Intersect(kinds.Select(kind => kind.Success)));
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void A_good_reply_ends_in_success_and_a_bad_one_in_the_error_popup(string operation)
    {
        using var net = new Connection();
        net.Data.getCursedDungeonModel = (GetCursedDungeonModel)Samples.Of(typeof(GetCursedDungeonModel));
        var kind = Start(net, operation);
        net.Watch(kind.Success, kind.Failure);
        net.Wait();

        Assert.Equal(kind.Tries, net.Peer.Heard.Count);
        Assert.Single(net.Peer.Heard.Distinct());
        Assert.Equal(kind.Failure.IsNone ? [] : Enumerable.Repeat(kind.Failure.Name, kind.Tries), net.Events);
        Assert.Equal(kind.ShowsError, net.Error is not null);
        Assert.False(net.IsWaiting);

        net.Events.Clear();
        net.Peer.Replies(GoodReplyTo(kind));
        Start(net, operation);
        net.Wait();

        Assert.Equal(kind.Tries + 1, net.Peer.Heard.Count);
        Assert.Equal(kind.Success.IsNone ? [] : [kind.Success.Name], net.Events);
        Assert.False(net.IsWaiting);
        Assert.DoesNotContain(net.Logged, line => line.Contains(Connection.Token));
    }

    /// <summary>A reply that reads well but refuses: whether it ends in the popup or in a refusal code, the player keeps what he had.</summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void A_refusing_reply_changes_nothing_and_releases_the_overlay(string operation)
    {
        using var net = new Connection();
        net.Peer.Replies("""{"error_code":9,"mons":5,"magatamas":7,"user_data":{"mons":5,"magatamas":7,"level":9}}""");

        Start(net, operation);
        net.Wait();

        Assert.Equal((0, 0, 0), (net.Data.loginModel.mons, net.Data.loginModel.magatamas, net.Data.loginModel.level));
        Assert.False(net.IsWaiting);
        Assert.DoesNotContain(net.Logged, line => line.Contains(Connection.Token));
    }

    private static RequestKind Start(Connection net, string operation)
    {
        var method = Methods.First(method => method.Name == operation);
        object[] arguments = operation == nameof(ServerController.CompleteTutorial)
            ? [net.Data.MaxFunnel]
            : [.. method.GetParameters().Select(parameter => Samples.Of(parameter.ParameterType))];
        method.Invoke(net.Server, arguments);
        return net.Server.Latest!.Kind;
    }

    private static object GoodReplyTo(RequestKind kind)
    {
        var type = kind.GetType();
        while (!type.IsGenericType)
        {
            type = type.BaseType!;
        }

        var reply = Samples.Of(type.GenericTypeArguments[0]);
        if (kind.Type is ErrorType.AskForHelpClanRaidBossRoom or ErrorType.GetRaidBossStatus)
        {
            reply.GetType().GetField("error_code")!.SetValue(reply, (byte)0);
        }

        return reply;
    }
}
