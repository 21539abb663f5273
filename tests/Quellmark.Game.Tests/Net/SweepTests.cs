using System.Reflection;

namespace Quellmark.Game.Tests.Net;

/// <summary>Starts every operation against a server that answers well, and against one that does not.</summary>
public class SweepTests
{
    private static readonly string[] NotRequests =
        [nameof(ServerController.ReSend), nameof(ServerController.Exit), nameof(ServerController.RestartIDGeneration)];

    internal static readonly List<MethodInfo> Methods =
    [
        .. typeof(ServerController).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => !method.IsSpecialName && !NotRequests.Contains(method.Name)),
    ];

    private const string CodeOnly = """{"error_code":9}""";

    private static readonly (Func<Task<HttpResponseMessage>> Answer, string Reason)[] Refusals =
    [
        (() => Peer.Text("""{"error":"a run is already open"}""", System.Net.HttpStatusCode.BadRequest), "a run is already open"),
        (() => Peer.Text(CodeOnly), "Code 9"),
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

    /// <summary>
    /// Every kind, refused by a status with a reason and by a refusing code: the request is sent once, the player reads
    /// why with a way back, the overlay ends, and nothing offers to send it again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void A_refusal_is_answered_once_with_its_reason_and_a_way_back(string operation)
    {
        foreach (var (answer, reason) in Refusals)
        {
            using var net = new Connection();
            net.Peer.Answer = answer;
            var kind = Start(net, operation);
            net.Watch(kind.Failure, kind.Success);
            net.Wait(1);

            Assert.Single(net.Peer.Heard);
            Assert.Null(net.Error);
            Assert.False(net.IsWaiting);

            // A code that the kind's own screen explains, or that its test takes as good, is an answer like any other.
            if (answer == Refusals[1].Answer && (IsRefusable(kind) || TakesAsGood(kind, CodeOnly)))
            {
                continue;
            }

            Assert.Equal(kind.ShowsError ? (TextOf(kind, reason), kind.WayBack) : null, net.Refusal);
            Assert.Equal(kind.Failure.IsNone ? [] : [kind.Failure.Name], net.Events);
            net.Server.ReSend();
            net.Wait();
            Assert.Single(net.Peer.Heard);
        }
    }

    /// <summary>A katana once forged is never lost: a good reply that carries none, as a run's report may, keeps those held.</summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void A_good_reply_without_katanas_keeps_those_held(string operation)
    {
        using var net = new Connection();
        net.Data.getCursedDungeonModel = (GetCursedDungeonModel)Samples.Of(typeof(GetCursedDungeonModel));
        net.Data.loginModel.tenka_sanken_login_list = [new() { id = 1, is_equipped = true }];
        net.Peer.Answer = Peer.Drop;
        var kind = Start(net, operation);
        var reply = GoodReplyTo(kind);
        // A sign-in replaces the whole state.
        if (kind.Type == ErrorType.Login || reply.GetType().GetField(nameof(LoginModel.tenka_sanken_login_list)) is not { } katanas)
        {
            return;
        }

        katanas.SetValue(reply, new List<TenkaSankenModel>());
        net.Peer.Replies(reply);
        Start(net, operation);
        net.Wait();

        Assert.Single(net.Data.loginModel.tenka_sanken_login_list);
    }

    /// <summary>A reason that the kind's table knows reads in the player's language; any other as the server said it.</summary>
    /// <summary>The kind's own text of the reason, else the game's; never the server's English.</summary>
    private static string TextOf(RequestKind kind, string reason)
    {
        var text = kind.Refusals is { } table && table.Knows(reason) ? Loc.Text(table[reason].Key) : Loc.Text(RefusalTexts.KeyOf(reason));
        Assert.NotEqual(reason, text);
        return text;
    }

    private static bool TakesAsGood(RequestKind kind, string text)
    {
        var type = kind.GetType();
        while (!type.IsGenericType)
        {
            type = type.BaseType!;
        }

        var reply = typeof(Wire).GetMethod(nameof(Wire.Read))!.MakeGenericMethod(type.GenericTypeArguments[0]).Invoke(null, [text]);
        var test = (Delegate)type.GetProperty(nameof(RequestKind<object>.IsGood))!.GetValue(kind)!;
        return (bool)test.DynamicInvoke(reply)!;
    }

    private static bool IsRefusable(RequestKind kind) =>
        kind.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(RefusableKind<>);

    internal static RequestKind Start(Connection net, string operation)
    {
        var method = Methods.First(method => method.Name == operation);
        object[] arguments = operation == nameof(ServerController.CompleteTutorial)
            ? [net.Data.MaxFunnel]
            : [.. method.GetParameters().Select(parameter => Samples.Of(parameter.ParameterType))];
        method.Invoke(net.Server, arguments);
        return net.Server.Latest!.Kind;
    }

    internal static object GoodReplyTo(RequestKind kind)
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
