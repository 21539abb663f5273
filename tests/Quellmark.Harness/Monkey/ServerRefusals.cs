using System.Collections.Frozen;
using System.Net;
using System.Reflection;
using System.Reflection.Emit;
using Quellmark.Protocol.Rules;
using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>
/// How the server turns each endpoint down: with one of the reasons that the endpoint's own code gives, read from the
/// server's code itself (each reason that it, or what it calls, names of the shared tables of reasons), or else as the
/// frame turns down any request it will not take. A refusal by a result code, which comes with the rows of the state that
/// only the server can fill, is not among them: the frame's refusal stands for it.
/// </summary>
public static class ServerRefusals
{
    /// <summary>The frame's refusal of a request that it will not take, which any endpoint can meet.</summary>
    public const string FrameReason = "request too large";

    /// <summary>How deep into what an endpoint calls its reasons are looked for.</summary>
    private const int Depth = 3;

    /// <summary>A guard's reason is its last argument but one at most: the instructions after it that may call the guard.</summary>
    private const int GuardReach = 2;

    private static readonly Type[] ReasonTables =
    [
        typeof(ServerReasons), typeof(RunStartRefusals), typeof(StoreRefusals), typeof(PurchaseRefusals), typeof(DojoRefusals),
        typeof(AccountRefusals), typeof(WorkerRefusals),
    ];

    private static readonly Lazy<FrozenSet<string>> Reasons = new(() => ReasonTables.SelectMany(Constants).ToFrozenSet());

    private static readonly Lazy<FrozenDictionary<string, string[]>> ByEndpoint = new(ReadServer);

    private static readonly Lazy<Dictionary<short, OpCode>> Codes = new(() => typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value));

    /// <summary>The reasons that the server's code gives for an endpoint, "equip.php"; none where it gives only its frame's.</summary>
    public static IReadOnlyList<string> Of(string endpoint) => ByEndpoint.Value.GetValueOrDefault(endpoint, []);

    /// <summary>A refusal of the endpoint, status and text, as the server writes it.</summary>
    public static Answer Refuse(string endpoint, Random dice)
    {
        var reasons = Of(endpoint);
        return RefuseFor(reasons.Count > 0 ? reasons[dice.Next(reasons.Count)] : FrameReason);
    }

    /// <summary>A refusal for the reason, status and text, as the server writes it.</summary>
    public static Answer RefuseFor(string reason) => new(HttpStatusCode.BadRequest, Wire.ToJson(new Refused(reason)));

    private static FrozenDictionary<string, string[]> ReadServer() => typeof(GameServer).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .SelectMany(method => method.GetCustomAttributes<EndpointAttribute>().Select(endpoint => (endpoint.Name, Method: method)))
        .ToFrozenDictionary(
            endpoint => endpoint.Name + ".php",
            endpoint => ReasonsIn(endpoint.Method, Depth, []).Distinct().Order(StringComparer.Ordinal).ToArray());

    private static IEnumerable<string> ReasonsIn(MethodBase method, int depth, HashSet<MethodBase> seen)
    {
        if (!seen.Add(method) || method.GetMethodBody()?.GetILAsByteArray() is not { } il)
        {
            yield break;
        }

        var instructions = Instructions(il).ToList();
        for (var at = 0; at < instructions.Count; at++)
        {
            var (code, token) = instructions[at];
            if (code == OpCodes.Ldstr && method.Module.ResolveString(token) is var text && Reasons.Value.Contains(text)
                && !GuardsAgainstJunk(method, instructions.Skip(at + 1).Take(GuardReach)))
            {
                yield return text;
            }
            else if (depth > 0 && code.OperandType == OperandType.InlineMethod && Callee(method, token) is { } callee)
            {
                foreach (var reason in ReasonsIn(callee, depth - 1, seen))
                {
                    yield return reason;
                }
            }
        }
    }

    /// <summary>
    /// Whether a reason goes straight into a guard against what no real game sends (a negative amount, a dungeon out of
    /// range): no other device or turn of the day answers so.
    /// </summary>
    private static bool GuardsAgainstJunk(MethodBase method, IEnumerable<(OpCode Code, int Token)> next) => next.Any(instruction =>
        instruction.Code.OperandType == OperandType.InlineMethod && Callee(method, instruction.Token) is
        { DeclaringType: var type, Name: nameof(Refusal.UnlessWellFormed) or nameof(Refusal.IllFormed) } && type == typeof(Refusal));

    /// <summary>A method of the server's own that an instruction calls or takes, else null.</summary>
    private static MethodBase? Callee(MethodBase caller, int token)
    {
        try
        {
            var callee = caller.Module.ResolveMethod(
                token, caller.DeclaringType?.GetGenericArguments(), caller.IsGenericMethod ? caller.GetGenericArguments() : null);
            return callee?.Module == caller.Module || callee?.DeclaringType == typeof(Refusal) ? callee : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Each instruction's code with its operand read as a token, where it has one of four bytes.</summary>
    private static IEnumerable<(OpCode Code, int Token)> Instructions(byte[] il)
    {
        for (var at = 0; at < il.Length;)
        {
            var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            var code = Codes.Value[value];
            at += code.Size;
            var token = at + 4 <= il.Length ? BitConverter.ToInt32(il, at) : 0;
            yield return (code, token);
            at += OperandSize(code.OperandType, il, at);
        }
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };

    private static IEnumerable<string> Constants(Type table) =>
        table.GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Concat(table.GetNestedTypes().SelectMany(Constants));

    private sealed record Refused(string error);
}
